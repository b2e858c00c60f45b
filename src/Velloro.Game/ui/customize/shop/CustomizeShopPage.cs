/*
 * Carries out the purchases that the shop's offers hand over through the two OnShopPurchase
 * overloads. A ShopPurchaseItem goes by its price type either to a yes/no prompt or to a rewarded
 * video, and both paths meet in Purchase. A SurprisePack is prompted for only if the settings ask
 * for it, then bought and its contents shown. A PurchaseException becomes a shop notice in either
 * case.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The shop. The offers on it report their taps here, and it sees each purchase through.</summary>
public sealed class CustomizeShopPage : UIPage
{
    public override UIPageType Type => UIPageType.Shop;

    static MainMenuScript Hub => MainMenuScript.Instance;
    static TextScripts Texts => Config.Script;

    public void OnShopPurchase(ShopPurchaseItem item)
    {
        DBG.Log($"{item.productType} {item.productAmount}");
        // An unsupported price type throws here, in the caller's own call, before any purchase has
        // begun.
        var purchase = item.priceType switch
        {
            ResourceType.Gems or ResourceType.Coins => PurchaseWithInGameResource(item),
            ResourceType.Advertisement => PurchaseWithAdvertisement(item),
            _ => throw new NotImplementedException($"Purchase with {item.priceType} is not implemented"),
        };
        // The method returns without awaiting the purchase, which goes on through its prompts and
        // waits.
        purchase.Forget();
    }

    public async void OnShopPurchase(SurprisePack pack)
    {
        // A pack priced in neither gems nor coins gives false, and the prompt below is then
        // skipped by the short circuit.
        var asks = pack.PriceType switch
        {
            ResourceType.Gems => Config.UI.notifyBeforeSpendGems,
            ResourceType.Coins => Config.UI.notifyBeforeSpendCoins,
            _ => false,
        };
        if (asks && DialogResult.Yes != await Hub.ShowYesNoPrompt(
                pack.icon, Texts.PurchaseTitle(pack), Texts.PurchaseMessage(pack), pack.PriceType, pack.Price)) return;

        try
        {
            var result = await Database.Instance.Purchase(pack).BehindWaitIndicator();
            Hub.ShowSurprisePackResult(result.goods, result.resources);
        }
        catch (PurchaseException<SurprisePack> failure)
        {
            failure.ShowShopNotice(Texts.PurchaseErrorTitle(pack));
        }
    }

    static async Task PurchaseWithInGameResource(ShopPurchaseItem item)
    {
        var answer = await Hub.ShowYesNoPrompt(
            item.image, Texts.PurchaseTitle(item), Texts.PurchaseMessage(item), item.priceType, item.price);
        if (answer == DialogResult.Yes) await Purchase(item);
    }

    static async Task PurchaseWithAdvertisement(ShopPurchaseItem item)
    {
        // The item is claimed only when ShowRewardAD returns true; otherwise the tap ends with no
        // purchase.
        if (await ADManager.ShowRewardAD()) await Purchase(item);
    }

    static async Task Purchase(ShopPurchaseItem item)
    {
        try
        {
            await Database.Instance.Purchase(item).BehindWaitIndicator();
            // Only bought gems or coins have an amount to announce: 100 coins bring up the result
            // dialog, while another product type ends here, already purchased.
            if (item.productType is not (ResourceType.Gems or ResourceType.Coins)) return;
            await Hub.ShowResourcePurchaseResult(
                item.image, Texts.PurchaseSuccessTitle(item), Texts.ok, item.productType, item.productAmount);
        }
        catch (PurchaseException<ShopPurchaseItem> failure)
        {
            failure.ShowShopNotice(Texts.PurchaseErrorTitle(item));
        }
    }
}
