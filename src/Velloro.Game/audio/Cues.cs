namespace Assets.Kestrune.Scripts;

/// <summary>
/// The one place that chooses which effect answers each event, and how loud. Whatever plays an effect asks here, and so does
/// anything that weighs the game's sound.
/// </summary>
public static class Cues
{
    static AudioClips Clips => Config.AudioClips;

    /// <summary>Any button's press.</summary>
    public static Cue Press => new(AudioClip.Load("click"));

    // In the menu and its dialogs.
    public static Cue Pick => new(Clips.beep_short, 0.5f);
    public static Cue Choose => new(Clips.beep_long, 0.5f);
    public static Cue Confirm => new(Clips.confirm2);

    /// <summary>A dialog closed without its deed, and a choice taken back.</summary>
    public static Cue Cancel => new(Clips.cancel1);
    public static Cue Undo => new(Clips.cancel1, 0.5f);

    public static Cue Sell => new(Clips.sell);
    public static Cue LevelUp => new(Clips.levelUp);
    public static Cue Refreshed => new(Clips.gachaSuccess);

    /// <summary>Units set into place: a whole formation, or its units changed.</summary>
    public static Cue Place(bool whole) => new(Clips.unitSet, whole ? 1 : 0.8f);

    public static Cue SetOff => new(Clips.goExpedition);
    public static Cue GoHome => new(Clips.returnHome);

    /// <summary>A box's lock giving way, and its lid coming off.</summary>
    public static Cue Unlock => new(Clips.unlockBoxSFX);
    public static Cue Open => new(Clips.openBoxSFX);

    // On the table.
    public static Cue Skip => new(Clips.beep_short);
    public static Cue Shot => new(Clips.shoot);
    public static Cue TurnChange => new(Clips.turnChange);

    /// <summary>Two units meeting: a hard blow above the large impulse, a light one otherwise.</summary>
    public static Cue Bump(bool hard) => new(Clips.colliding, hard ? 0.8f : 0.4f, RandomPitch: true);

    public static Cue StillHoleOpens => new(Clips.staticHole, 0.3f, RandomPitch: true);
    public static Cue MovingHoleOpens => new(Clips.dynamicHole);
    public static Cue Fall => new(Clips.falling, 0.8f, RandomPitch: true);
    public static Cue Wreck => new(Clips.explosion, 0.85f);

    // On the result.
    public static Cue Outcome(GameScore.GameResult result) => new(result switch
    {
        GameScore.GameResult.Win => Clips.win,
        GameScore.GameResult.Lose => Clips.lose,
        _ => Clips.draw,
    });

    public static Cue Coin => new(Clips.coins, RandomPitch: true);
    public static Cue BoxSpins => new(Clips.gachaRotating, 0.8f);
    public static Cue BoxPacks => new(Clips.gachaPacking, 0.8f);

    /// <summary>The box shown after the draw: raised a rank, or kept as it was.</summary>
    public static Cue BoxShown(bool raised) => new(raised ? Clips.gachaSuccess : Clips.gachaFailed);

    public static Cue BoxReturned => new(Clips.gachaSuccess, 0.8f);

    /// <summary>The rocket that carries an expedition's bonus away, and the fireworks of a finished run.</summary>
    public static Cue Rocket => new(AudioClip.Load("rocket"));
    public static Cue Celebration => new(AudioClip.Load("celebration"));
}
