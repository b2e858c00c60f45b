using System.Runtime.CompilerServices;
using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Plays the game inside its own process, on the real clock, with no <see cref="Driver"/> to step it.</summary>
static class Visitor
{
    const float PatienceSeconds = 90, MatchSeconds = 30;

    public static void Send(Errand errand)
    {
        Stage.SceneLoaded += Arrive;

        async void Arrive(Scene scene)
        {
            if (scene.Name != SceneNames.LoginScene) return;
            Stage.SceneLoaded -= Arrive;
            try
            {
                await WaitUntil(() => Driver.Clickable("Play as guest") is not null);
                if (errand == Errand.Evening) await SpendEvening();
                await Until.NextFrame;
                Console.WriteLine(StartupHook.DoneMark);
            }
            catch (TimeoutException failure)
            {
                Console.Error.WriteLine(failure.Message);
                Environment.Exit(1);
            }
        }
    }

    static async Task SpendEvening()
    {
        await Click("Play as guest", "Skip");
        await WaitUntil(() => Stage.ActiveScene.Name == SceneNames.MainMenuScene);
        await Click("Missions", "Settings", "Hangar", "Operator", "Formation", "Shop", "Units", "Back", "VERSUS");
        await WaitUntil(() => GameScript.IsRunningMatch);
        var player = Stage.Persistent.Attach(new ScriptedPlayer(Tactics.Win, seed: 1));
        await Until.Seconds(MatchSeconds);
        player.Destroy();
        GameScript.Instance!.ResignGame();
        await WaitUntil(() => Stage.ActiveScene.Name == SceneNames.MainMenuScene);
        await Until.Seconds(3);
    }

    /// <summary>Looks at what each button brings up for a moment. Whatever covers a button of the main menu is closed.</summary>
    static async Task Click(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            for (var end = Time.Now + PatienceSeconds; Driver.Clickable(name) is null; await Until.Seconds(1))
            {
                if (Time.Now > end) throw new TimeoutException($"The button \"{name}\" never came within reach.");
                if (Stage.ActiveScene.Name == SceneNames.MainMenuScene) Input.Post(new InputEvent.KeyPress(Key.Escape));
            }
            var pixel = Driver.PixelOf(Driver.Clickable(name)!);
            Input.Post(new InputEvent.PointerButton(pixel, Down: true));
            Input.Post(new InputEvent.PointerButton(pixel, Down: false));
            await Until.Seconds(2);
        }
    }

    static async Task WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.Now + PatienceSeconds; !condition(); await Until.NextFrame)
            if (Time.Now > end) throw new TimeoutException($"Waited in vain for {what}.");
    }
}
