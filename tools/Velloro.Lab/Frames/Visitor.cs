using System.Runtime.CompilerServices;
using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Runs an errand inside the game's own process, on the real clock, with no <see cref="Driver"/> to step it.</summary>
static class Visitor
{
    const float PatienceSeconds = 90;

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
                if (errand == Errand.Tour) await WindowTour.Walk();
                await Until.NextFrame;
                Console.WriteLine(StartupHook.DoneMark);
            }
            catch (Exception failure)
            {
                // The lab, which reads what the game prints, fails with it and ends the game.
                Verdict.Print($"the errand failed: {failure.Message}");
            }
        }
    }

    public static async Task WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.RealNow + PatienceSeconds; !condition(); await Until.EndOfFrame)
            if (Time.RealNow > end) throw new TimeoutException($"Waited in vain for {what}.");
    }
}
