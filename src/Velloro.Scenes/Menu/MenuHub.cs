/*
 * Builds the object that holds the menu's script and the dialogs that script opens. Each dialog
 * goes two ways: its owner becomes a child of the hub, and its behaviour goes into a field of
 * MainMenuScript.
 */
using Assets.Kestrune.Scripts.Tutorial;
using Velloro.Scenes.Loot;
using Velloro.Scenes.Workshop;

namespace Velloro.Scenes.Menu;

/// <summary>The main menu's hub, with the dialogs that it opens for every screen.</summary>
static class MenuHub
{
    public static MainMenuScript Build(AnimatedElement home)
    {
        // These two join the hub without a field in the script.
        var hub = new SceneObject("Hub").Add(UnitDialogs.Disassembled().Owner, UnitDialogs.LevelUp().Owner);
        return hub.Attach(new MainMenuScript
        {
            homePanel = home,
            fuelRechargePanel = Held(FuelControls.RechargeDialog()),
            expeditionResultPanel = Held(ExpeditionDialog.Build()),
            unlockBoxResultPanel = Held(BoxOpeningDialog.Build("BoxOpening")),
            surprisePackResultPanel = Held(BoxOpeningDialog.Build("PackOpening")),
            yesNoPrompt = Held(Guided(Prompts.YesNo(withVideo: false))),
            yesNoAdPrompt = Held(Prompts.YesNo(withVideo: true)),
            resourcePurchaseResultPanel = Held(Prompts.PurchaseResult()),
            questRewardPanel = Held(Prompts.Reward()),
            assembleUnitStartPanel = Held(UnitDialogs.TaskStarted()),
            assembleUnitResultPanel = Held(UnitDialogs.TaskComplete()),
        });

        // Lets a dialog be added and assigned in one expression; a dialog assigned without it
        // would have no place under the hub.
        T Held<T>(T dialog) where T : Behaviour
        {
            hub.Add(dialog.Owner);
            return dialog;
        }
    }

    /// <summary>
    /// The tutorial points at the prompt's own button and icon, so the prompt must be complete
    /// first. The prompt with a video button does without it.
    /// </summary>
    static YesNoPrompt Guided(YesNoPrompt prompt)
    {
        prompt.Owner.Attach(new InstantUnitBuildTutorial
        {
            instantBuildButton = prompt.yesButton,
            icon = prompt.icon,
            targetUnitType = Config.FirstBuild,
        });
        return prompt;
    }
}
