/*
 * Tests single widgets and helpers: the frame animation, the kit's colours, the purse's counting,
 * pooled effects, part views, the scale switch and the release of the menu's screen. Most need
 * only the login scene, to which they add their own elements, while the purse and the camera are
 * taken from the running menu. Time is moved on by hand with Step for single frames and Wait for
 * seconds, so the checks compare what is shown at chosen moments.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using Velloro.Game.Tests.Menu;

namespace Velloro.Game.Tests.Toolkit;

public class WidgetTests
{
    /// <summary>
    /// Each digit is the index of the sprite expected in one frame. With skipFrame at 2 the first
    /// sprite gets one frame at the start and each later one two, 0 11 22. Then the animation stops
    /// on the last sprite or, in a loop, goes back to 0 for two frames. A single sprite does not
    /// keep playing even with loop set.
    /// </summary>
    [Theory]
    [InlineData(3, false, "0112222", false)]
    [InlineData(3, true, "0112200", true)]
    [InlineData(1, true, "0000000", false)]
    public void An_animated_image_gives_each_later_sprite_its_frames(int count, bool loop, string shown, bool playing) =>
        Driver.Play(game =>
        {
            game.WaitForScene(SceneNames.LoginScene);
            Sprite[] sprites = [.. Config.LockedBoxes.Take(count).Select(box => box.icon)];
            var image = Stage.Add(new Image(sprites[0]));
            var animation = image.Attach(new AnimatedImage { animatedSprites = sprites, skipFrame = 2, loop = loop });
            animation.Play();
            foreach (var index in shown)
            {
                // Compared before the step, so the first digit stands for the moment right after
                // Play.
                Assert.Same(sprites[index - '0'], image.Sprite);
                game.Step();
            }

            Assert.Equal(playing, animation.IsPlaying);
        });

    [Fact]
    public void The_kit_paints_with_the_content_s_palette_and_buttons_answer_as_its_colour_block_says() => Driver.Play(game =>
    {
        game.WaitForScene(SceneNames.LoginScene);
        var palette = Config.Palette;
        Assert.Equal(
            [palette.PanelColor, palette.BackgroundPanelColor, palette.ThemeColor1, palette.ThemeColor2, palette.ThemeColor3],
            [Velloro.Scenes.Theme.Panel, Velloro.Scenes.Theme.Night, Velloro.Scenes.Theme.Own, Velloro.Scenes.Theme.Coins,
                Velloro.Scenes.Theme.Gems]);

        // Changed before the button is built, since the kit takes the colours over on creation.
        // Gray becomes a pressed shade with an alpha of 0.5, and the disabled colour's alpha of
        // 0.25 becomes the opacity.
        var block = Config.ButtonColors;
        (block.highlightedColor, block.pressedColor, block.disabledColor) = (Color.Red, Color.Gray, Color.White.WithAlpha(0.25f));
        var button = Velloro.Scenes.Kit.Button("Try");
        Assert.Equal((Color.Red, 0.5f, 0.25f), (button.HoverLight, button.PressedShade.A, button.DisabledOpacity));
        (Config.ScrollbarColors.handle, Config.ScrollViewStyle.scrollbarHandleWidth) = (Color.Red, 9);
        var scroll = Velloro.Scenes.Kit.Scroll(new Element());
        Assert.Equal((Color.Red, 9f), (scroll.ThumbColor, scroll.ThumbThickness));
    });

    [Fact]
    public void A_paused_purse_keeps_its_figures_and_counts_to_the_latest_once_resumed() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(coins: 1000);
        var purse = game.Find<FinanceLabelBehaviour>();
        purse.PauseUpdate();
        game.Amend("""{ "resources/totalEarnedCoins": 4000 }""");
        game.Wait(2);
        Assert.Equal("1,000", purse.coinsLabel.Text);

        purse.ResumeUpdate();
        game.Wait(0.75);
        // Half way from 1,000 to 4,000 is 2,500, so a figure near it shows that the purse counts
        // up and does not jump.
        Assert.InRange(purse.coinsLabel.Number(), 2300, 2600);
        game.Amend("""{ "resources/totalEarnedCoins": 250000000 }""");
        game.Wait(2);
        // A figure this large is shortened to thousands: 250000000 reads as 250,000K.
        Assert.Equal("250,000K", purse.coinsLabel.Text);
    });

    [Fact]
    public void The_purse_stands_still_behind_a_dialog_and_counts_once_it_has_closed() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(coins: 1000);
        var purse = game.Find<FinanceLabelBehaviour>();
        game.Click("Missions");
        game.Wait(0.5);
        game.Amend("""{ "resources/totalEarnedCoins": 4000 }""");
        game.Wait(2);
        Assert.Equal("1,000", purse.coinsLabel.Text);

        game.Press(Key.Escape);
        game.Wait(1);
        // A second after Escape the count must have begun but not ended, so both ends are left out
        // of the range.
        Assert.InRange(purse.coinsLabel.Number(), 1001, 3999);
        game.Wait(1.5);
        Assert.Equal("4,000", purse.coinsLabel.Text);
    });

    [Fact]
    public void A_spent_effect_returns_to_the_pool_after_its_last_speck() => Driver.Play(game =>
    {
        game.WaitForScene(SceneNames.LoginScene);
        // The specks live for 0.5 seconds, so the effect must still be there after 0.3 and be back
        // in the pool after 0.7.
        var effect = Pool.Spawn(() =>
            new SceneObject().With(new ParticleEmitter { Burst = 3, Lifetime = 0.5f }, new DespawnParticleBehaviour()));
        game.Wait(0.3);
        Assert.True(effect.IsLive);
        game.Wait(0.4);
        Assert.False(effect.IsLive);

        // A crash: sparks, embers, a flash and a ring, which all have their time.
        var crash = Pool.Spawn(Config.Prefabs.crashEffect);
        var (seconds, lastSpeck) = (0.0, 0.0);
        // Steps frame by frame until the crash is back in the pool, noting the last moment at
        // which any emitter still had a particle. The limit of 2 seconds ends the loop if it never
        // returns.
        for (; crash.IsLive && seconds < 2; seconds += game.World.FrameTime.TotalSeconds)
        {
            if (crash.FindAll<ParticleEmitter>().Any(emitter => !emitter.Particles.IsEmpty)) lastSpeck = seconds;
            game.Step();
        }
        Assert.InRange(lastSpeck, 0.3, 0.75);
        // The effect may outlive its last speck by 0.05 seconds at most.
        Assert.InRange(seconds - lastSpeck, 0, 0.05);
    });

    [Fact]
    public void A_part_view_stands_for_a_part_yet_to_be_drawn_with_no_frame_stars_or_count() => Driver.Play(game =>
    {
        game.WaitForScene(SceneNames.LoginScene);
        var part = Config.Parts.First(part => part.rank == 2);
        var (counted, bare) = (Velloro.Scenes.Kit.PartView(), Velloro.Scenes.Kit.PartView(counted: false));
        // Writes a view as one line: whether it has a frame, shows the part's icon and shows the
        // random icon, then its stars and its label. A star is '-' when off, '*' when lit and 'o'
        // when unlit.
        string Shown(UIPartView view) =>
            $"{view.background.Sprite is not null} {view.icon.Sprite == part.icon} {view.icon.Sprite == view.randomIcon} "
            + $"{string.Concat(view.rankStars.Select(star => !star.Enabled ? '-' : star.Color == Config.UI.partRankStarOnColor ? '*' : 'o'))} "
            + $"'{view.label?.Text}'";

        foreach (var view in new[] { counted, bare })
        {
            // Fills the view first, so that SetRandom has a frame, stars and a count to clear
            // away.
            view.Set(part, 5, 3);
            view.SetRandom();
            Assert.Equal($"False False True {new string('-', view.rankStars.Length)} '{(view == counted ? "" : null)}'", Shown(view));
            view.Set(part);
            // The part has rank 2, so two stars are lit and the rest unlit. Set without a count
            // must not bring the earlier one back.
            Assert.Equal($"True True False **{new string('o', view.rankStars.Length - 2)} '{(view == counted ? "" : null)}'", Shown(view));
        }
    });

    [Fact]
    public void A_scale_switch_hides_its_element_from_sight_and_touch_while_what_is_on_it_runs_on() => Driver.Play(game =>
    {
        game.WaitUntil(() => game.CanClick("Play as guest"));
        Sprite[] sprites = [.. Config.LockedBoxes.Take(3).Select(box => box.icon)];
        var image = new Image(sprites[0]).Sized(100, 100).Anchor(Corner.TopLeft);
        var animation = image.Attach(new AnimatedImage { animatedSprites = sprites, skipFrame = 1, loop = true });
        var panel = new Element().Sized(400, 400).Anchor(Corner.Center)
            .Add(image, Velloro.Scenes.Kit.Button("Under the switch").Anchor(Corner.Center));
        Stage.Add(new Canvas(Layer.Dialogs).Add(panel));
        var toggle = panel.Attach(new MeshUIAnimHelper());
        animation.Play();

        // Its scale, whether its button can be clicked, and whether the animation on it moved on.
        List<(Vector2, bool, bool)> seen = [];
        // The loop has three sprites of one frame each, so two steps cannot end on the sprite they
        // began with, and a changed sprite proves that the animation ran.
        void Look()
        {
            var sprite = image.Sprite;
            game.Step();
            game.Step();
            seen.Add((panel.Scale, game.CanClick("Under the switch"), image.Sprite != sprite));
        }
        // Attaching the helper is enough to hide the panel: its scale is already zero before any
        // call to show or hide.
        Look();
        toggle.ShowImmediately();
        Look();
        toggle.HideImmediately();
        Look();
        Assert.Equal([(Vector2.Zero, false, true), (Vector2.One, true, true), (Vector2.Zero, false, true)], seen);
    });

    [Fact]
    public void The_menu_lets_its_screen_go_a_second_after_being_asked() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var camera = game.Find<MainMenuCameraBehaviour>();
        camera.UnloadUiCamera();
        game.Wait(0.9);
        // The two waits enclose the one second: all is still usable at 0.9, and at 1.1 the canvas
        // is off and its button cannot be clicked.
        Assert.True(camera.mainCanvas.Active && game.CanClick("VERSUS"));
        game.Wait(0.2);
        Assert.False(camera.mainCanvas.Active || game.CanClick("VERSUS"));
    });
}
