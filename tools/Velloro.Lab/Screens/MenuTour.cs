/*
 * Pictures the main menu in states written to the store, then dialogs opened from it. Task and
 * Fuel build the stored entries, with start times reckoned back from now by Ago. SnapDialog clicks
 * a button and leaves the rest to SnapAndClose, which is also used alone for prompts that the hub
 * is told to show. The outdated version comes last, as it changes a global value that is not set
 * back.
 */
using System.Text.Json.Nodes;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>The main menu, idle and busy, with its own dialogs and the hub's prompts.</summary>
sealed class MenuTour : Tour
{
    protected override void Walk()
    {
        Game.EnterMenuAsVeteran(coins: 1240, gems: 336);
        Snap("idle", 2);

        // The tasks differ in age to show different progress; 2000 minutes is more than 33 hours.
        Game.Store(new()
        {
            ["users-data/{uid}/tasks/0"] = Task("AssembleUnit", "unitType", "VoltB", minutesAgo: 8),
            ["users-data/{uid}/tasks/1"] = Task("UnlockBox", "box", Config.LockedBoxes[2].name, minutesAgo: 2000),
            ["users-data/{uid}/tasks/2"] = Task("UnlockBox", "box", Config.LockedBoxes[1].name, minutesAgo: 25),
            ["users-data/{uid}/fuel"] = Fuel(used: 2),
        });
        Snap("busy", 2);
        SnapDialog("TaskSlot0", "finish-now");
        SnapDialog("AddTaskSlot", "add-slot");
        SnapDialog("Settings", "settings");

        // Replaces the fuel entry stored above, raising the used units from 2 to 5, so that VERSUS
        // brings up the prompt instead of a match.
        Game.Store(new() { ["users-data/{uid}/fuel"] = Fuel(used: 5) });
        SnapDialog("VERSUS", "out-of-fuel");

        var hub = MainMenuScript.Instance;
        hub.ShowYesNoPrompt(Config.LockedBoxes[0].icon, "Open it now?", "All task slots are in use.", ResourceType.Gems, 6, true);
        SnapAndClose("video-prompt");
        hub.ShowResourcePurchaseResult(Config.ShopItems[0].image, "Purchased 1,000 Coins", "OK", ResourceType.Coins, 1000);
        SnapAndClose("purchased");
        hub.ShowQuestReward(new([.. Config.Parts.Take(4).Select(part => new PartPair(part, 2))], 1200, 5));
        SnapAndClose("reward");

        Game.Click("Settings");
        Game.Click("Log out");
        Snap("log-out");
        Game.Click("Cancel");

        GlobalScript.Instance.MinimumVersion = 99;
        // Loads the menu anew so that it starts under the raised minimum version.
        Stage.Load(SceneNames.MainMenuScene);
        Game.Click("OK");
        Snap("outdated");
    }

    static JsonObject Task(string type, string key, string value, int minutesAgo) =>
        new() { ["type"] = type, [key] = value, ["startAt"] = Ago(minutesAgo) };

    static JsonObject Fuel(int used) => new() { ["used"] = used, ["chargingStartAt"] = Ago(18) };

    /// <summary>
    /// Gives the moment as UTC ticks in upper-case hexadecimal; one minute is 600,000,000 ticks, or
    /// 23C34600.
    /// </summary>
    static string Ago(int minutes) => Time.UtcNow.AddMinutes(-minutes).Ticks.ToString("X");

    void SnapDialog(string button, string name)
    {
        Game.Click(button);
        SnapAndClose(name);
    }

    /// <summary>
    /// Escape must close the dialog, or the next click would meet it instead of the menu.
    /// </summary>
    void SnapAndClose(string name)
    {
        Snap(name);
        Game.Press(Key.Escape);
    }
}
