/*
 * Each call to Act gives the game one input: it saves any copied invitation, rolls once, and hands
 * over to the branch that the roll and the game's state allow. The branches drive the pointer,
 * keys, window or clock through the driver and note deeds in the trail. What they count in the
 * shared report steers later choices, such as which button is clicked or which link is pasted. All
 * chance comes from the one random source, so an added, dropped or reordered draw changes
 * everything a seed does afterwards.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Pilot;

// The inputs, and how likely each is.
sealed partial class MonkeyPlayer
{
    /// <summary>
    /// Type sends these whole, from nothing at all to 5000 characters, so code that handles a text
    /// here must not count on its length.
    /// </summary>
    static readonly string[] OddTexts =
    [
        "", " ", "0", "-1", "null", "\"", "\\", "a/b.c#d$[e]", "{0} {UID0} %s", "<b>x</b>",
        "line\nbreak\r\ttab", "\0\u0007", "日本語のなまえ", "مرحبا", "e\u0301\u200d\u202e", "😀🤖👩‍🚀", "\ud83d", new('W', 5000),
        "'; DROP TABLE users; --", "http://127.0.0.1:1/l/nothing", "https://example.invalid/?link=%ZZ", "file:///etc/passwd",
    ];

    static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (640, 360), (1024, 768), (2560, 1080), (641, 1200)];

    // These end a visit, so they are clicked only once in so many times that they are chosen; boredom lessens it.
    static readonly Dictionary<string, int> Reluctance = new()
    {
        ["Log out"] = 12,
        ["Practice"] = 50,
        ["VERSUS"] = 4,
        ["Hangar"] = 12,
        ["Units"] = 12,
        ["Back"] = 8,
        ["Return"] = 60,
        ["Resign"] = 20,
        ["Skip"] = 6,
        ["Home"] = 3,
        ["Remove"] = 5,
        ["Decline"] = 3,
    };

    static readonly TimeSpan LongestJump = TimeSpan.FromDays(3);

    int patience;

    /// <summary>
    /// The comparison is strict: with a patience of 50 and an arrival at input 100, boredom starts
    /// at input 151.
    /// </summary>
    bool IsBored => input - arrivedAtInput > patience;

    void Act()
    {
        // A link copied by one input is picked up here at the next, before anything can replace it
        // on the clipboard.
        KeepLink();
        // The bounds are cumulative and tested in order, so a roll whose condition fails falls
        // through to the next branch that admits it. A roll of 250 away from the table, with
        // nobody searching, no boredom and no focused field, ends as a button click. Moving a
        // branch therefore changes the odds of those below it.
        var roll = random.Next(1000);
        if (roll < 400 && IsAtTable) Shoot();
        else if (roll < 700 && report.Searching.Count > 0 && game.CanClick("VERSUS")) game.Click("VERSUS");
        else if (roll < 300 && IsBored && !OneIn(10)) Press(Key.Escape);
        else if (roll < 500 && UIInput.Focused is not null) Type();
        else if (roll < 760) ClickButton();
        else if (roll < 830) ClickAnywhere();
        else if (roll < 870) Drag();
        else if (roll < 920) TurnWheel();
        else if (roll < 928) Press(Key.Escape);
        else if (roll < 940) Press(Pick(Enum.GetValues<Key>()[1..]));
        else if (roll < 950) Type();
        else if (roll < 955) Resize();
        else if (roll < 997 || (Services.Rooms.Room is not null && !OneIn(4))) Idle();
        else if (roll < 998) Pause();
        else JumpClock();
    }

    // Of two candidates the less tried is taken, so that rare buttons get their share.
    void ClickButton()
    {
        Element[] controls = [.. Stage.FindAll<Element>().Where(element => element is Button or TextField)];
        random.Shuffle(controls);
        // The filter is lazy, so testing stops at the second clickable control. With none
        // clickable, the result is null.
        var control = controls.Where(Driver.CanClick).Take(2).MinBy(one => report.Buttons.GetValueOrDefault(NameOf(one)));
        // Integer division can give 0, which the maximum turns into certainty: when bored, "Home"
        // goes from one in 3 to always (3 / 4 = 0), and "Return" from one in 60 to one in 15.
        // Unlisted names are always clicked.
        if (control is null || !OneIn(Math.Max(1, Reluctance.GetValueOrDefault(control.Name) / (IsBored ? 4 : 1))))
        {
            game.Wait(control is null ? 0.3 : 0.1);
            return;
        }

        // The names are read before the click, which may change the scene or the panel that they
        // are built from.
        Note($"clicks {NameOf(control)}");
        Count(report.Buttons, NameOf(control));
        Count(report.Panels, PanelOf(control));
        ClickAndWatch(control);
        if (!OneIn(6)) return;
        Note("and again");
        game.ClickAt(Input.Pointer);
    }

    static string PanelOf(Element control) => control.FindInParent<AnimatedElement>() switch
    {
        Notification { Title: { } title } => $"\"{title.Text}\"",
        { } panel => panel.ToString(),
        null => SceneName,
    };

    static string NameOf(Element control) => $"{PanelOf(control)}/{control}";

    void ClickAnywhere()
    {
        var pixel = AnyPixel();
        Note($"clicks at {pixel}");
        game.ClickAt(pixel);
    }

    void Drag()
    {
        Note("drags");
        game.PointerDown(AnyPixel());
        Wander();
        // Once in a while the button stays down through whatever follows.
        if (!OneIn(10)) game.PointerUp(Input.Pointer);
    }

    void Wander()
    {
        for (var moves = random.Next(1, 4); moves > 0; moves--)
        {
            Input.Post(new InputEvent.SecondFinger(OneIn(4)));
            // Stretches the pixel range by a tenth of the screen on each side, so the pointer also
            // leaves the window: at a width of 1280, x runs from -128 to about 1407.
            game.PointerMove(1.2f * AnyPixel() - 0.1f * Screen.Size);
        }
        Input.Post(new InputEvent.SecondFinger(false));
    }

    void Shoot()
    {
        if (Stage.ActiveScene.FindAll<TutorialScript>() is [{ isControlTurn: true }] && OneIn(4) && game.CanClick("Skip"))
        {
            Note("follows the hint");
            // An earlier drag may have left the button down.
            game.PointerUp(Input.Pointer);
            game.FollowHint();
        }
        else if (!GameScript.IsRunningMatch || Player.Me is not { IsMyControlTurn: true } me || !me.LivingUnits.Any())
        {
            // Also reached with no living unit, which keeps the pick in the last branch from
            // indexing an empty list.
            Drag();
        }
        else if (Player.Other!.IsAI && OneIn(8))
        {
            // Few matches would last to their end under such treatment.
            var result = OneIn(4) ? Pick(Enum.GetValues<GameScore.GameResult>()) : GameScore.GameResult.Win;
            Note($"is handed a {result}");
            var (units, hole) = Driver.SinkLosers(result);
            watch.Sank(units, hole);
        }
        else if (OneIn(2) && ShotPlanner.Choose(me, OneIn(4) ? Tactics.Lose : Tactics.Win) is { } shot)
        {
            Note("shoots with care");
            game.Shoot(shot);
        }
        else
        {
            Note("shoots wildly");
            // Reached as well when the planner finds no shot.
            game.PointerDown(ScriptedPlayer.PixelOf(Pick([.. me.LivingUnits]).Position));
            Wander();
            if (!OneIn(10)) game.PointerUp(Input.Pointer);
        }
    }

    void TurnWheel()
    {
        Note("turns the wheel");
        Input.Post(new InputEvent.PointerMove(AnyPixel()));
        game.Post(new InputEvent.Wheel(random.Next(-12, 13)));
    }

    void Press(Key key)
    {
        Note($"presses {key}");
        game.Post(new InputEvent.KeyPress(key, Shift: OneIn(4)));
    }

    void Type()
    {
        // With nothing focused, this may be one of the last three links. The index is clamped to
        // the list, so with two links the older one is picked twice as often.
        var text = AnyText();
        Note($"types {text[..Math.Min(text.Length, 20)]}");
        if (!OneIn(4)) Input.Post(new InputEvent.KeyPress(Key.SelectAll));
        if (OneIn(2) || UIInput.Focused is null) game.Paste(text);
        else game.Post(new InputEvent.Text(text));
        if (OneIn(3)) Press(OneIn(2) ? Key.Enter : Pick(Enum.GetValues<Key>()));
    }

    // Each device has its own few names, but the odd texts are everyone's, so that two devices may come to share an account.
    string AnyText() => UIInput.Focused switch
    {
        null when report.Links.Count > 0 && OneIn(2) => report.Links[^Math.Min(report.Links.Count, random.Next(1, 4))],
        { Name: "Password" } when !OneIn(4) => "banana banana",
        not null when OneIn(2) => $"monkey{Path.GetFileName(game.Device.Folder)}{random.Next(3)}",
        _ => Pick(OddTexts),
    };

    /// <summary>
    /// The report is shared between devices, so one can paste what another copied. Links are added
    /// at the end and only once, and AnyText relies on that order to find the newest.
    /// </summary>
    void KeepLink()
    {
        var copied = game.Host.Clipboard;
        if (copied.StartsWith(game.World.Address) && !report.Links.Contains(copied)) report.Links.Add(copied);
    }

    void Resize()
    {
        var (width, height) = Pick(WindowSizes);
        Note($"resizes to {width}x{height}");
        Screen.Resize(width, height);
        game.Step();
    }

    void Idle() => game.Wait(random.NextDouble());

    void Pause()
    {
        Note("pauses");
        Application.SetPaused(true);
        game.Wait(5 * random.NextDouble());
        if (OneIn(2)) JumpClock();
        Application.SetPaused(false);
    }

    void JumpClock()
    {
        // Raising the longest jump to a random power spreads the jumps evenly over magnitudes,
        // from one second to just under three days: an exponent of 0.5 gives about 509 seconds.
        var jump = TimeSpan.FromSeconds(Math.Pow(LongestJump.TotalSeconds, random.NextDouble()));
        Note($"skips {jump:g}");
        game.Skip(jump);
    }

    Vector2 AnyPixel() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
