/*
 * Passes requests for a shared dialog on to the panel that shows it, so that a screen needs only
 * MainMenuScript.Instance and no panel of its own. Methods without a result just open their panel.
 * Those that return a task hand back the panel's own, so the caller can await the player's answer.
 */
using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts;

// The dialogs that the screens of the main menu and of the customise scene share.
public sealed partial class MainMenuScript
{
    /// <summary>
    /// CheckExpedition opens this one when a run has wins to claim or is paid for but unplayed.
    /// </summary>
    public required ExpeditionResultPanelBehaviour expeditionResultPanel;
    /// <summary>
    /// Two panels of one type, so box and pack results each have their own.
    /// </summary>
    public required UnlockBoxResultPanelBehaviour unlockBoxResultPanel, surprisePackResultPanel;
    public required YesNoPrompt yesNoPrompt, yesNoAdPrompt;
    public required ResourcePurchaseResultPanelBehaviour resourcePurchaseResultPanel;
    public required QuestRewardPanelBehaviour questRewardPanel;
    public required AssembleUnitStartPanelBehaviour assembleUnitStartPanel;
    public required AssembleUnitResultPanelBehaviour assembleUnitResultPanel;

    public void ShowTaskCompleteResult(TaskCompleteResult result)
    {
        // Assembling and upgrading share a panel; a task of another type opens nothing.
        if (result.task is UnlockBoxTask) unlockBoxResultPanel.ShowResults(result);
        if (result.task is AssembleUnitTask or UpgradeUnitTask) assembleUnitResultPanel.ShowResults(result);
    }

    public void ShowUnlockBoxResult(LockedBox box, Resources content) => unlockBoxResultPanel.ShowResults(box, content);

    public void ShowSurprisePackResult(SurprisePack pack, Resources result) => surprisePackResultPanel.ShowResults(pack, result);

    public void ShowAssembleUnitStart(AssembleUnitTask task) => assembleUnitStartPanel.Show(task);

    public void ShowUpgradeUnitStart(UpgradeUnitTask task) => assembleUnitStartPanel.Show(task);

    public void ShowQuestReward(Resources resources) => questRewardPanel.ShowResults(resources);

    /// <summary>
    /// The flag chooses between two prompts of the same type. Show takes the labels before the
    /// price, unlike this method, so keep the order in mind when changing either.
    /// </summary>
    public Task<DialogResult> ShowYesNoPrompt(
        Sprite? icon, string title, string content, ResourceType priceType, int price,
        string yes, string no, bool withAdvertisementOption = false) =>
        (withAdvertisementOption ? yesNoAdPrompt : yesNoPrompt).Show(icon, title, content, yes, no, priceType, price);

    /// <summary>
    /// Fills in the configured labels: a call that ends with a price of 50 goes to yesNoPrompt with
    /// Config.Script.yes and no, and one that adds true goes to yesNoAdPrompt.
    /// </summary>
    public Task<DialogResult> ShowYesNoPrompt(
        Sprite? icon, string title, string content, ResourceType priceType, int price, bool withAdvertisementOption = false) =>
        ShowYesNoPrompt(icon, title, content, priceType, price, Config.Script.yes, Config.Script.no, withAdvertisementOption);

    public Task<DialogResult> ShowResourcePurchaseResult(
        Sprite image, string title, string ok, ResourceType resourceType, int amount) =>
        resourcePurchaseResultPanel.Show(image, title, ok, resourceType, amount);
}
