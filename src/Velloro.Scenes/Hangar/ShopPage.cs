/*
 * Turns the configured packs and products into two rows of offers, the upper one growing 3 to the
 * lower one's 2. Pack and Product both get a button from BuyButton and a frame from Offer, then
 * attach a behaviour that holds the item and the views made for it. Pictures, amounts and prices
 * are left empty here, so the behaviours' fields are the link through which an offer gets its
 * content.
 */
namespace Velloro.Scenes.Hangar;

/// <summary>The shop's two shelves: the surprise packs, and below them coins and gems. An offer's button has its name.</summary>
static class ShopPage
{
    public static AnimatedElement Build() => Kit.Page(
        "ShopPage",
        Kit.Column(Kit.Row(Config.SurprisePacks.Select(Pack)).Grow(3), Kit.Row(Config.ShopItems.Select(Product)).Grow(2)));

    static Image Pack(SurprisePack pack)
    {
        // One colour serves both the border and the rank label, so the two agree.
        var color = ColorOf(pack.rank);
        var buy = BuyButton(pack, out var priceIcon, out var price);
        // A free pack has an outlined button and a price in the ready colour. This has to come
        // before the behaviour is made, since priceColor is read from the label there.
        if (pack.IsFree) (buy.Shape, price.Color) = (Theme.ButtonShape.Outlined(Theme.Ready, 3), Theme.Ready);
        return Offer(
                color,
                Kit.Column(
                    0,
                    Kit.Label(Theme.Heading, pack.Title).Centered(),
                    Kit.Label(Theme.SmallBold).Tinted(color).Centered().As(out var rank)),
                new Image().Grow().As(out var picture),
                Kit.Label(Theme.Small).Tinted(Theme.Muted).Wrapped().Centered().Tall(72).As(out var description),
                buy)
            .With(new SurprisePackItemBehaviour
            {
                item = pack,
                itemImage = picture,
                descriptionLabel = description,
                rankLabel = rank,
                priceIcon = priceIcon,
                priceLabel = price,
                button = buy,
                priceColor = price.Color,
                shortColor = Theme.Enemy,
            });
    }

    static Image Product(ShopPurchaseItem item)
    {
        // The time label lies in the same button as the price, both of them centred, and goes to
        // the behaviour as timeLabel.
        var buy = BuyButton(item, out var priceIcon, out var price).Add(Kit.Label(Theme.Heading).Centered().As(out var time));
        // Only coins are tested for: a product of any other type gets the border of gems.
        return Offer(
                item.productType == ResourceType.Coins ? Theme.Coins : Theme.Gems,
                Kit.Amount(Kit.Icon(null, 40).As(out var currency), Kit.Label(Theme.Title).As(out var amount))
                    .Anchor(Corner.Center),
                new Image().Grow().As(out var picture),
                buy)
            .With(new PurchaseItemBehaviour
            {
                item = item,
                itemImage = picture,
                productIcon = currency,
                productLabel = amount,
                priceIcon = priceIcon,
                priceLabel = price,
                timeLabel = time,
                button = buy,
                priceColor = price.Color,
                shortColor = Theme.Enemy,
            });
    }

    /// <summary>A panel whose border shows the rank or the currency on offer.</summary>
    static Image Offer(Color color, params IEnumerable<SceneObject> content) =>
        new Image(Theme.PanelShape.Outlined(color.WithAlpha(0.55f)) with { Fill = Theme.Raised, FillBottom = Theme.Sunken })
            .Pad(18).Grow().Add(Kit.Column(6, content));

    /// <summary>
    /// The icon and the price go out to the caller, which needs them for the offer's behaviour as
    /// well as the button itself.
    /// </summary>
    static Button BuyButton(Asset offer, out Image icon, out Label price) =>
        new Button(Theme.ButtonShape) { DisabledOpacity = 0.58f }.Named(offer.name).Tall(72)
            .Add(Kit.Amount(Kit.Icon(null, 40).As(out icon), Kit.Label(Theme.Heading).As(out price)).Anchor(Corner.Center));

    /// <summary>
    /// A rank without a case of its own gets Theme.Own, so a new one shows that colour and does not
    /// throw.
    /// </summary>
    static Color ColorOf(PurchasableItemRank rank) => rank switch
    {
        PurchasableItemRank.Bronze => Paint.Bronze.Color,
        PurchasableItemRank.Silver => Paint.Silver.Color,
        PurchasableItemRank.Gold => Paint.Gold.Color,
        _ => Theme.Own,
    };
}
