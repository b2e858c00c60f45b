/*
 * Turns templates into finished texts by replacing brace tokens with names, amounts and times.
 * Purchase texts go through WithItem once the item has been worded by Offer, Amount or Product, or
 * by a pack's title; texts about a hired operator go through WithContract. Replace matches the
 * token exactly, case included, and a template without it comes back unchanged.
 */
namespace Assets.Kestrune.Scripts.Configs;

// Fills the tokens in braces.
public sealed partial class TextScripts
{
    public string ChallengeFromMessage(string fromNickname) => challengeFromMessage.Replace("{FROM}", fromNickname);

    public string AlreadyHaveOperatorTitle(Operator previous, TimeSpan leftTime) =>
        WithContract(alreadyHaveOperatorTitle, previous, leftTime);

    public string AlreadyHaveOperatorMessage(Operator previous, TimeSpan leftTime) =>
        WithContract(alreadyHaveOperatorMessage, previous, leftTime);

    public string PurchaseTitle(ShopPurchaseItem item) => WithItem(purchaseTitle, Offer(item));

    public string PurchaseTitle(SurprisePack pack) => WithItem(purchaseTitle, pack.Title);

    public string PurchaseMessage(ShopPurchaseItem item) => WithItem(purchaseMessage, Offer(item));

    public string PurchaseMessage(SurprisePack pack) => WithItem(purchaseMessage, pack.Title);

    /// <summary>
    /// The price type, not the product, picks the wording for {PURCHASED}. That token is filled
    /// after {ITEM}, in the text that already holds the amount.
    /// </summary>
    public string PurchaseSuccessTitle(ShopPurchaseItem item) => WithItem(purchaseSuccessTitle, Amount(item))
        .Replace("{PURCHASED}", item.priceType == ResourceType.Advertisement ? advertisementPurchased : purchased);

    public string PurchaseErrorTitle(ShopPurchaseItem item) => WithItem(purchaseErrorTitle, Product(item));

    public string PurchaseErrorTitle(SurprisePack pack) => WithItem(purchaseErrorTitle, pack.Title);

    public string PurchaseErrorTitle(FormationType formation) => WithItem(purchaseErrorTitle, formation.nickname);

    public string QuestBoostTitle(int requiredGems) => questBoostTitle.Replace("{GEM}", $"{requiredGems:N0}");

    public string QuestBoostMessage(int requiredGems) => questBoostMessage.Replace("{GEM}", $"{requiredGems:N0}");

    static string WithItem(string format, string item) => format.Replace("{ITEM}", item);

    static string Product(ShopPurchaseItem item) => item.productType.ToString().ToDisplayName();

    /// <summary>
    /// N0 groups digits by the current culture, so 1500 reads as 1,500 where a comma separates
    /// thousands.
    /// </summary>
    static string Amount(ShopPurchaseItem item) => $"{item.productAmount:N0} {Product(item)}";

    /// <summary>
    /// A surprise pack is offered by name alone, without a count in front.
    /// </summary>
    static string Offer(ShopPurchaseItem item) => item.productType == ResourceType.SurprisePack ? Product(item) : Amount(item);

    static string WithContract(string format, Operator hired, TimeSpan left)
    {
        // The minutes bring their own leading space to part them from the hours: 2 h 5 min gives
        // "2h 5m". Without hours that space comes first, as in " 45m", and the Trim below removes
        // it.
        var time = (left.Hours > 0 ? $"{left.Hours}h" : "") + (left.Minutes > 0 ? $" {left.Minutes}m" : "");
        return format.Replace("{OPERATOR}", hired.name).Replace("{TIME}", time.Trim());
    }
}
