using Assets.Kestrune.Scripts;
using Velloro.Engine;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Lab;

/// <summary>
/// The events that each screen answers with a sound. The clip and volume of each, and the music of each screen, are the game's
/// own choice, asked of it; only which events can happen where is written here.
/// </summary>
static class Hearings
{
    /// <summary>A screen: the scene whose music plays under it, and the events it may sound.</summary>
    public sealed record Screen(string Name, string Scene, Cue[] Cues)
    {
        public AudioClip? Music => SoundManager.MusicOf(Scene);
    }

    public static Screen[] Screens() =>
    [
        new("menu", SceneNames.MainMenuScene,
        [
            Cues.Press, Cues.Pick, Cues.Choose, Cues.Confirm, Cues.Cancel, Cues.Undo, Cues.Sell, Cues.LevelUp, Cues.Refreshed,
            Cues.Place(whole: true), Cues.Place(whole: false), Cues.SetOff, Cues.Unlock, Cues.Open,
        ]),
        .. SceneNames.GameScenes.Select((scene, index) => new Screen($"table{index + 1}", scene,
        [
            Cues.Press, Cues.Skip, Cues.Shot, Cues.TurnChange, Cues.Bump(hard: false), Cues.Bump(hard: true), Cues.StillHoleOpens,
            Cues.MovingHoleOpens, Cues.Fall, Cues.Wreck, Cues.GoHome,
        ])),
        new("practice", SceneNames.TutorialScene,
            [Cues.Press, Cues.Bump(hard: false), Cues.Bump(hard: true), Cues.Fall, Cues.Wreck]),
        new("result", SceneNames.ResultScene,
        [
            Cues.Press, Cues.Outcome(GameResult.Win), Cues.Outcome(GameResult.Lose), Cues.Outcome(GameResult.Draw), Cues.Coin,
            Cues.BoxSpins, Cues.BoxPacks, Cues.BoxShown(raised: true), Cues.BoxShown(raised: false), Cues.BoxReturned,
            Cues.Rocket, Cues.Celebration, Cues.GoHome, Cues.SetOff,
        ]),
        new("lobby", SceneNames.LobbyScene, [Cues.Press, Cues.GoHome]),
    ];

    /// <summary>Single strokes that answer a blow or a press, and so must strike at once.</summary>
    public static Cue[] Strikes() => [Cues.Press, Cues.Pick, Cues.Skip, Cues.Shot, Cues.Bump(hard: false)];

    /// <summary>Sounds a player must tell apart by what they mean, wherever they play.</summary>
    public static (Cue A, Cue B)[] Opposites() =>
    [
        (Cues.Confirm, Cues.Cancel),
        (Cues.LevelUp, Cues.Open),
        (Cues.Outcome(GameResult.Win), Cues.Outcome(GameResult.Lose)),
        (Cues.Outcome(GameResult.Win), Cues.Outcome(GameResult.Draw)),
        (Cues.Outcome(GameResult.Lose), Cues.Outcome(GameResult.Draw)),
        (Cues.MovingHoleOpens, Cues.BoxPacks),
        (Cues.StillHoleOpens, Cues.MovingHoleOpens),
        (Cues.BoxShown(raised: true), Cues.BoxShown(raised: false)),
        (Cues.Pick, Cues.Choose),
        (Cues.Bump(hard: true), Cues.Fall),
    ];
}
