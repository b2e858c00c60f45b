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
    int input;

    static string SceneName => Stage.Scenes.Count > 0 ? Stage.Scenes[^1].Name : "";
    static bool IsAtTable => GameScript.IsRunningMatch || SceneName == SceneNames.TutorialScene;

    public static MonkeyPlayer Of(Driver game, Random random, MonkeyReport report, bool faults) =>
        current ??= new(game, random, report, faults);

    /// <summary>Gives that many inputs, and then looks the game over.</summary>
    /// <param name="first">The number of the first input within the whole run.</param>
    public void Play(int first, int count)
    {
        if (input == 0) CheckStart();
        for (input = first + 1; input <= first + count; input++)
        {
            if (weather?.Change() is { } change) Note(change);
            Count(report.Scenes, SceneName);
            Act();
            CollectErrors();
        }

        if (weather?.IsCalm != false && CheckData()) Help();
        if (OneIn(25)) Draw();
        CheckWayOn();
        CollectErrors();
        report.Accounts[game.Device.Folder] = game.Online.Auth.CurrentUser?.Uid;
    }

    static void Count(Dictionary<string, int> counts, string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

    /// <summary>Gives what chance alone would take too long to earn: wealth, and the end of a match against the AI.</summary>
    void Help()
    {
        if (SceneName == SceneNames.MainMenuScene && Database.Instance.Gems < 100 && OneIn(15) && game.CanClick("Settings"))
        {
            Note("is given wealth");
            game.BecomeVeteran(Database.Instance.TotalEarnedCoins + 200_000, Database.Instance.TotalEarnedGems + 3000, 30);
        }
        else if (GameScript.IsRunningMatch && Player.Me!.IsMyControlTurn && Player.Other!.IsAI && OneIn(2))
        {
            var result = OneIn(5) ? Pick(Enum.GetValues<GameScore.GameResult>()) : GameScore.GameResult.Win;
            Note($"is handed a {result}");
            Driver.SinkLosers(result);
        }
    }

    bool OneIn(int times) => random.Next(times) == 0;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    void Note(string deed)
    {
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue(deed);
    }
}
