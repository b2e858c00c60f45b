/*
 * Checks the price formulas for upgrades, sales and build times, and the weighted draw of rewards.
 * Prices come from a UnitStaticConfig with its default values, while unit types and the gem rate
 * come from the loaded Config. Small local functions bundle the results so that one assertion
 * covers coins, gems and parts, in that order.
 */
namespace Velloro.Game.Tests.Core;

public class PriceTests
{
    [Fact]
    public void Upgrades_and_sales_follow_level_and_rank() => Driver.Play(_ =>
    {
        var rules = new UnitStaticConfig();

        Assert.Equal((10, 0, 2), Upgrade(UnitOf(rank: 1, level: 1)));
        Assert.Equal((12000, 4, 50), Upgrade(UnitOf(rank: 3, level: 5)));
        Assert.Equal((0, 0, 0), Sale(UnitOf(rank: 3, level: 1)));
        Assert.Equal((50, 0, 2), Sale(UnitOf(rank: 2, level: 3)));
        // The sale value has stopped growing with level by level 10.
        Assert.Equal(Sale(UnitOf(rank: 1, level: 10)), Sale(UnitOf(rank: 1, level: 40)));

        (int, int, int) Upgrade(Unit unit) =>
            (rules.GetCoinPriceForUpgrade(unit), rules.GetGemPriceForUpgrade(unit), rules.GetPartRequiredForUpgrade(unit));

        (int, int, int) Sale(Unit unit) => (rules.GetCoinPriceForDisassemble(unit), rules.GetGemPriceForDisassemble(unit),
            rules.GetPartPriceForDisassemble(unit));

        // Relies on the types of a group being listed by rank, starting at 1.
        static Unit UnitOf(int rank, int level) => new() { type = Config.UnitTypeGroups[0].types[rank - 1].ID, level = level };
    });

    [Fact]
    public void Extra_parts_lengthen_a_build_and_time_costs_whole_gems() => Driver.Play(_ =>
    {
        var type = new UnitType { name = "TestA", primaryParts = [], buildTime = 100 };
        var part = new Part { name = "Test", displayName = "", series = "", icon = Config.UI.partIcon, timeCostWeight = 0.1f };

        Assert.Equal(TimeSpan.FromMinutes(100), type.CalculateAssembleTime([null, null]));
        // Two parts add 30 minutes, yet one adds 10 at most, as the 11 gems below show, so the
        // extra time grows faster than the number of parts. Empty slots add nothing.
        Assert.Equal(TimeSpan.FromMinutes(130), type.CalculateAssembleTime([part, null, part]));
        Assert.Equal(11, type.CalculateAssembleTime([part]).ToGems());
        // A gem covers 600 seconds and a started gem counts whole, so 601 seconds cost 2. Negative
        // time costs nothing.
        Assert.Equal([0, 1, 2], new[] { -5, 600, 601 }.Select(seconds => Config.Resources.GetNeededGemsForBoost(seconds)));
    });

    [Fact]
    public void Rewards_are_drawn_by_weight_within_their_tier() => Driver.Play(_ =>
    {
        var table = new RewardTable
        {
            rewards =
            [
                new() { tier = 1, posibility = 0 }, new() { tier = 1, posibility = 1 },
                new() { tier = 1, posibility = 3, isTrash = true },
                new() { tier = 2, posibility = 0 }, new() { tier = 2, posibility = 0 },
            ],
        };

        // Index 0 has no weight and index 2 is trash, which leaves index 1. Results are positions
        // in the whole table, not within the tier.
        Assert.Equal([1], Draws(1, trash: false).Distinct());
        // Weights of 1 and 3 give index 2 three draws in four, about 750 of 1000; the range leaves
        // room for chance.
        Assert.InRange(Draws(1, trash: true).Count(index => index == 2), 700, 800);
        // When all weights in a tier are zero the first entry of that tier is taken; a tier
        // without entries gives -1.
        Assert.Equal([3], Draws(2, trash: false).Distinct());
        Assert.Equal([-1], Draws(3, trash: true).Distinct());

        IEnumerable<int> Draws(int tier, bool trash) =>
            Enumerable.Range(0, 1000).Select(_ => table.SelectRewardIndex(tier, trash));
    });
}
