using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts;

/// <summary>Sells further task slots.</summary>
public static class Store
{
    /// <returns>Yes if a slot was bought, Cancel if the purchase failed, else the player's answer.</returns>
    public static async Task<DialogResult> PurchaseExtraTaskSlot()
    {
        var answer = await OfferExtraTaskSlot();
        if (answer != DialogResult.Yes) return answer;

        try
        {
            await Database.Instance.PurchaseTaskSlot().BehindWaitIndicator();
            return DialogResult.Yes;
        }
        catch (PurchaseException<int> failure)
        {
            failure.ShowTaskSlotNotice();
            return DialogResult.Cancel;
        }
    }

    /// <summary>Only asks; buying is left to the caller.</summary>
    public static Task<DialogResult> OfferExtraTaskSlot()
    {
        var texts = Config.Script;
        var price = Config.Resources.PriceOfExtraTaskSlot(Database.Instance.TotalTaskSlots);
        return MainMenuScript.Instance.ShowYesNoPrompt(
            Config.UI.taskSlotIcon, texts.taskPurchaseTitle, string.Format(texts.taskPurchaseMessage, price),
            ResourceType.Gems, price, texts.purchase, texts.cancel);
    }
}
