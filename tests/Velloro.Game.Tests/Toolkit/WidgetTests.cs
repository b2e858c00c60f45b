using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using Velloro.Game.Tests.Menu;

namespace Velloro.Game.Tests.Toolkit;

public class WidgetTests
{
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
        Assert.InRange(purse.coinsLabel.Number(), 2300, 2600);
        game.Amend("""{ "resources/totalEarnedCoins": 250000000 }""");
        game.Wait(2);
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
        Assert.InRange(purse.coinsLabel.Number(), 1001, 3999);
        game.Wait(1.5);
        Assert.Equal("4,000", purse.coinsLabel.Text);
    });

    [Fact]
    public void A_spent_effect_returns_to_the_pool_after_its_last_speck() => Driver.Play(game =>
    {
        game.WaitForScene(SceneNames.LoginScene);
        var effect = Pool.Spawn(() =>
            new SceneObject().With(new ParticleEmitter { Burst = 3, Lifetime = 0.5f }, new DespawnParticleBehaviour()));
        game.Wait(0.3);
        Assert.True(effect.IsLive);
        game.Wait(0.4);
        Assert.False(effect.IsLive);

        // A crash: sparks, embers, a flash and a ring, which all have their time.
        var crash = Pool.Spawn(Config.Prefabs.crashEffect);
        var (seconds, lastSpeck) = (0.0, 0.0);
        for (; crash.IsLive && seconds < 2; seconds += game.World.FrameTime.TotalSeconds)
        {
            if (crash.FindAll<ParticleEmitter>().Any(emitter => !emitter.Particles.IsEmpty)) lastSpeck = seconds;
            game.Step();
        }
        Assert.InRange(lastSpeck, 0.3, 0.75);
        Assert.InRange(seconds - lastSpeck, 0, 0.05);
    });
}
