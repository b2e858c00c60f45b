/*
 * Checks what players can win or buy: boxes, surprise packs, shop items and quest rewards. Boxes
 * and packs share CheckBox, and the reward table of the quests goes through the same
 * CheckItemGroup as a box's contents. Quests are tied to rewards by tier through RewardsOf.
 * CheckFirstQuest reads the first unit type without testing that it exists, so CheckUnits has to
 * run before it.
 */
namespace Assets.Kestrune.Scripts.Configs;

// Boxes, the shop and quests.
sealed partial class ContentRules
{
    const int BoxRanks = 3;

    void CheckBoxes()
    {
        Require(config, config.lockedBoxes, config.lockedBoxes.Length >= BoxRanks, "needs the three ranks an expedition reaches");
        foreach (var (index, box) in config.lockedBoxes.Index())
        {
            // Index counts from 0, so the first box must have rank 1 and the third rank 3.
            Require(box, box.rank, box.rank == index + 1, $"must be {index + 1}: boxes are listed in rank order");
            CheckBox(box);
        }
    }

    void CheckShop()
    {
        foreach (var pack in config.surprisePacks)
        {
            CheckBox(pack);
            // Both sides are booleans, so this fails either way round: a priced pack that is not
            // purchasable, or a purchasable one without a price.
            Require(pack, pack.isPurchasable, pack.isPurchasable == (pack.priceCoins > 0 || pack.priceGems > 0),
                "must be true for a pack with a price, and false for a free one or one paid for by video");
        }
        foreach (var item in config.shopItems)
        {
            // Only coins and gems can be bought, while an advertisement may also serve as the
            // price.
            Require(item, item.productType, item.productType is ResourceType.Coins or ResourceType.Gems, "must be Coins or Gems");
            Require(item, item.priceType, item.priceType is ResourceType.Coins or ResourceType.Gems or ResourceType.Advertisement,
                "must be Coins, Gems or Advertisement");
            RequirePositive(item, item.price);
            RequirePositive(item, item.productAmount);
        }
    }

    void CheckBox(ItemBox box)
    {
        CheckPrice(box);
        RequireAny(box, box.itemGroups);
        Array.ForEach(box.itemGroups, CheckItemGroup);
    }

    void CheckItemGroup(ItemGroup group)
    {
        RequireNotNegative(group, group.posibility);
        RequireNotNegative(group, group.coins);
        RequireNotNegative(group, group.gems);
        foreach (var part in group.parts)
        {
            // Rank 0 is allowed here, so a reward may consist of junk parts.
            Require(part, part.partRank, part.partRank is >= Part.JunkRank and <= Part.TopRank, "must be 0 to 3");
            RequirePositive(part, part.partCount);
        }
    }

    void CheckQuests()
    {
        Array.ForEach(config.rewardTable.rewards, CheckItemGroup);
        // Counts distinct types, not quests: three quests of one type would still leave slots
        // without a category of their own.
        Require(config, config.quests, config.quests.DistinctBy(quest => quest.type).Count() >= Database.QuestSlots,
            "needs a category for each of the three slots");
        foreach (var quest in config.quests)
        {
            Require(quest, quest.name, quest.Targets.Any(target => target > 0), "has no goal");
            // The comparison with 0 binds tighter than ==, so a count without a type fails just as
            // a type without a count does.
            Require(quest, quest.unitUsageTypeCount, quest.unitUsageTypeCount > 0 == quest.unitUsageType is not null,
                "goes together with unitUsageType");
            // A tier may match several rewards, and trash among them is fine as long as one is
            // not.
            Require(quest, quest.tier, RewardsOf(quest).Any(reward => !reward.isTrash), "has no reward that is not trash");
        }
    }

    void CheckFirstQuest()
    {
        // Thrown directly, because a quest that was never read has no recorded place and PlaceOf
        // would fall back to config.json.
        var quest = config.firstQuest ?? throw new ContentPlace("quests.json", nameof(config.firstQuest)).Fault("is missing");
        Require(config, config.firstQuest, !config.quests.Contains(quest), "must not be one of the quests that are drawn");
        Require(config, config.firstQuest, quest.Targets.All(target => target == 0), "must have no goal: it is claimed at once");

        // The card shows the tier's reward, but the claim pays for the first build, whatever the table says.
        var first = config.unitTypeGroups[0].types[0];
        var gems = config.resources.GemPriceOf(first.buildTime);
        // CheckUnits has made sure of three primary parts, so with the default table, whose first
        // entry is 1, this comes to 3 * 1 = 3.
        var parts = first.primaryParts.Length * config.unitStaticConfiguration.GetPartRequiredForAssemble();
        // The pattern demands exactly one reward for the tier; a second one fails even if the
        // first matches the price.
        var showsWhatItPays = RewardsOf(quest) is [{ isTrash: false } reward]
            && reward.coins == first.priceCoins && reward.gems == gems && reward.parts.Sum(part => part.partCount) == parts;
        Require(quest, quest.tier, showsWhatItPays,
            $"must have one reward, the price of a {first}: {first.priceCoins} coins, {gems} gems and {parts} parts");
    }

    ItemGroup[] RewardsOf(QuestConfig quest) => Array.FindAll(config.rewardTable.rewards, reward => reward.tier == quest.tier);
}
