using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;

namespace Velloro.Pilot;

/// <summary>The monkey at one device, for one life of its game.</summary>
sealed partial class MonkeyPlayer(Driver game, Random random, MonkeyReport report, bool faults)
{
    const int TrailLength = 30;

    // Every device has its own load of this class.
    static MonkeyPlayer? current;

    readonly Queue<string> trail = [];
    readonly MonkeyWeather? weather = faults ? new(game, random) : null;
    int input, bornAt = -1;

    static string SceneName => Stage.Scenes.Count > 0 ? Stage.Scenes[^1].Name : "";
    static bool IsAtTable => GameScript.IsRunningMatch || SceneName == SceneNames.TutorialScene;

    public static MonkeyPlayer Of(Driver game, Random random, MonkeyReport report, bool faults)
    {
        if (current is not null) return current;
        current = new(game, random, report, faults);
        game.Framed += current.Audit;
        // It draws the screen on the processor, and so keeps parts as the window does there.
        Element.Keeping = KeepingRule.Software;
        return current;
    }

    /// <summary>Gives that many inputs, and then looks the game over.</summary>
    /// <param name="first">The number of the first input within the whole run.</param>
    public void Play(int first, int count)
    {
        if (input == 0)
        {
            bornAt = first;
            CheckStart();
            var names = SceneNames.instance;
            report.EveryScene.UnionWith(
            [
                names.startScene, names.loginScene, names.mainMenuScene, names.shopScene, names.lobbyScene, names.tutorialScene,
                .. names.gameScenes, names.resultScene, names.outdatedScene,
            ]);
        }
        for (input = first + 1; input <= first + count; input++)
        {
            if (weather?.Change(input) is { } change) Note(change);
            Count(report.Scenes, GameScript.IsRunningMatch && !Player.Other!.IsAI ? $"{SceneName} (duel)" : SceneName);
            report.ScenesReached.Add(SceneName);
            if (IsOutdated) report.Outdated.Add(game.Device.Folder);
            Act();
            CollectErrors();
            if (IsOutdated) report.Outdated.Add(game.Device.Folder);
        }

        if (weather?.IsCalm != false && CheckData()) GiveWealth();
        // Every burst ends with a drawing of the screen, so that whatever the game came to is drawn without an error. The chance
        // that once decided whether to look is still drawn, so that each seed walks the game as it did.
        _ = random.Next(400);
        Draw();
        if (!report.Outdated.Contains(game.Device.Folder)) CheckWayOn();
        CollectErrors();
        if (game.Rooms.Room is { Options.IsOpen: true }) report.Searching.Add(game.Device.Folder);
        else report.Searching.Remove(game.Device.Folder);
        report.Accounts[game.Device.Folder] = game.Online.Auth.CurrentUser?.Uid;
    }

    // Once the game has learnt that it is too old, it shows so, and at its next start it goes no further than to say so.
    static bool IsOutdated => SceneName == SceneNames.OutdatedScene || (SceneName == SceneNames.StartScene
        && Stage.FindAll<Notification>().Any(notice => notice.Title?.Text == Config.Script.needUpgradeAppTitle));

    static void Count(Dictionary<string, int> counts, string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

    /// <summary>Chance alone would take too long to earn anything.</summary>
    void GiveWealth()
    {
        var data = Database.Instance;
        if (SceneName != SceneNames.MainMenuScene || data.Gems > 100 || !OneIn(4) || !game.CanClick("Settings")) return;
        Note("is given wealth");
        Give(() => game.BecomeVeteran(data.TotalEarnedCoins + 50_000, data.TotalEarnedGems + 3000, 30));
    }

    bool OneIn(int times) => random.Next(times) == 0;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    void Note(string deed)
    {
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue(deed);
    }
}
