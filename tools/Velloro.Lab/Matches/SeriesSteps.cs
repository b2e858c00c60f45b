using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>What a device does between two matches of a series.</summary>
static class SeriesSteps
{
    public static void EnterMenu(this Device device) => device.Run(game => game.EnterMenuAsVeteran());

    /// <summary>Returns to the main menu, and fails if the device has logged an error.</summary>
    public static void LeaveFinishedMatch(this Device device) => device.Run(game =>
    {
        game.WaitForScene(SceneNames.ResultScene);
        game.Wait(3);
        game.Rooms.LeaveRoom();
        GlobalScript.Instance.GotoMainMenu();
        game.WaitForScene(SceneNames.MainMenuScene);
        if (game.Logged.Find(line => line.Level >= LogLevel.Error).Message is { } error)
            throw new InvalidOperationException(error);
    });
}
