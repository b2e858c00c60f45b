/*
 * Previews the look, stats, price and build time of a unit, and starts its assembly. Set receives
 * a cell from either list: a UnitTypeCell replaces the type group, a PartCell fills a free extra
 * slot. The state is unitTypeGroup, currentSelectedVariant and secondaryParts, and whoever changes
 * it calls UpdateUI afterwards, which redraws the panel through ShowBuild or ShowNoBuild. For
 * mass, speed and mining these store a range, and OnFrame swings the bars inside it.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The factory's preview of a build: the type chosen in one list, with the optional parts chosen in the other.</summary>
public sealed class UnitBuilder : ScrollViewReactor
{
    public required UIUnitView modelView;
    public required Label modelNameLabel;
    public required Button upRankButton, downRankButton, buildButton;
    public required Image[] rankStars;
    public required Bar massBar, speedBar, miningBar, efficiencyBar, growPotential;
    public required PartSelector[] primaryPartSlots, secondaryPartSlots;
    public required Label coinCostLabel, gemCostLabel, timeCostLabel;

    /// <summary>Shown over the dimmed panel until a type is chosen.</summary>
    public required Element hint;

    /// <summary>How fast the bars swing through their ranges, in radians a second.</summary>
    public float progressAnimationSpeed = 1;

    /// <summary>
    /// Entry i belongs to secondaryPartSlots[i], and null marks a free slot, so there must be no
    /// more slots than entries.
    /// </summary>
    readonly Part?[] secondaryParts = new Part?[3];
    UnitTypeGroup? unitTypeGroup;
    int currentSelectedVariant;
    (float Low, float High) massRange, speedRange, miningRange;

    public event Action? BuildStarted;

    public bool IsBuildable { get => buildButton.Interactable; set => buildButton.Interactable = value; }

    /// <summary>
    /// Null until a group is chosen. The index must stay between 0 and LastVariant, which Choose
    /// and StepTo see to.
    /// </summary>
    public UnitType? UnitType => unitTypeGroup?.types[currentSelectedVariant];

    int LastVariant => unitTypeGroup is null ? 0 : unitTypeGroup.types.Length - 1;

    public override void Set(Cell cell)
    {
        if (cell is UnitTypeCell typeCell) Choose(typeCell.UnitType);
        // Takes the first gap: with [A, null, B] the new part lands at index 1. Without a type, or
        // with all three filled, the part is ignored.
        if (cell is PartCell partCell && UnitType is not null && Array.IndexOf(secondaryParts, null) is >= 0 and var free)
            secondaryParts[free] = partCell.Part;
        UpdateUI();
    }

    public void UpRank() => StepTo(currentSelectedVariant + 1);

    public void DownRank() => StepTo(currentSelectedVariant - 1);

    public void RemoveSecondaryPart(int index)
    {
        if (secondaryParts[index] is not null) SoundManager.Instance.PlayFx(Cues.Undo);
        secondaryParts[index] = null;
        UpdateUI();
    }

    public async void Build()
    {
        if (UnitType is not { } type) return;
        try
        {
            var task = await Database.Instance.Assemble(type, secondaryParts).BehindWaitIndicator();
            // Cleared only after the await, because Assemble is handed this same array. A
            // PurchaseException skips this step, so the chosen parts stay for another try.
            Array.Clear(secondaryParts);
            UpdateUI();
            BuildStarted?.Invoke();
            MainMenuScript.Instance.ShowAssembleUnitStart(task);
        }
        catch (PurchaseException<UnitType> failure)
        {
            failure.ShowWorkshopNotice();
        }
    }

    public void UpdateUI()
    {
        var type = UnitType;
        modelView.Set(type);
        modelNameLabel.Text = type?.name ?? "";
        rankStars.ShowUnitRank(type?.rank ?? 0);
        upRankButton.Interactable = currentSelectedVariant < LastVariant;
        downRankButton.Interactable = currentSelectedVariant > 0;
        efficiencyBar.Value = type?.RelativeBatteryEfficiency ?? 0;
        growPotential.Value = type?.RelativeGrowPotential ?? 0;
        if (type is null) ShowNoBuild();
        else ShowBuild(type, [.. secondaryParts.OfType<Part>()]);
    }

    protected override void OnCreated()
    {
        buildButton.Clicked += Build;
        upRankButton.Clicked += UpRank;
        downRankButton.Clicked += DownRank;
        foreach (var (index, slot) in secondaryPartSlots.Index()) slot.Clicked += () => RemoveSecondaryPart(index);
    }

    protected override void OnEnabled()
    {
        Choose(null);
        UpdateUI();
    }

    protected override void OnFrame()
    {
        massBar.Value = Swing(massRange, 0.132f);
        speedBar.Value = Swing(speedRange, 0);
        miningBar.Value = Swing(miningRange, 0.214f);
    }

    /// <summary>
    /// Sums the low and high ends separately and floors each at 0 before scaling: (-3, 5) and (1,
    /// 2) add up to (-2, 7), giving barValue(0) and barValue(7). Without extras both ends are equal
    /// and the bar stands still.
    /// </summary>
    static (float Low, float High) RangeOf(IEnumerable<(int x, int y)> bonuses, Func<int, float> barValue) =>
        (barValue(Math.Max(0, bonuses.Sum(bonus => bonus.x))), barValue(Math.Max(0, bonuses.Sum(bonus => bonus.y))));

    /// <summary>
    /// A plain price of 1000 with weight 0.2 and penalty 1.5 becomes 1300. Without extras the
    /// weight is 0, which leaves the plain price. Halves round to the even number.
    /// </summary>
    static int Price(int plain, float weight, float penalty) => (int)MathF.Round((weight * penalty + 1) * plain);

    /// <summary>
    /// Every part shown must be a key of partUsage, since the lookup throws on a missing one.
    /// </summary>
    static void ShowParts(PartSelector[] slots, Part?[] parts, Dictionary<Part, int> partUsage)
    {
        foreach (var (slot, part) in slots.Zip(parts))
        {
            if (part is null) slot.Clear();
            else slot.Set(part, partUsage[part], Database.Instance.CountOf(part));
        }
    }

    /// <summary>
    /// Maps the sine from -1..1 to 0..1: a range of 0.2 to 0.6 gives 0.4 at sine 0 and 0.6 at sine
    /// 1. The phase keeps the bars out of step.
    /// </summary>
    float Swing((float Low, float High) range, float phase) =>
        float.Lerp(range.Low, range.High, 0.5f * (float)Math.Sin(Time.Now * progressAnimationSpeed + phase) + 0.5f);

    void Choose(UnitTypeGroup? group)
    {
        unitTypeGroup = group;
        // Needs the new group in place, as LastVariant reads it. Variant 2 becomes 1 in a group of
        // two types, and 0 when the group is null.
        currentSelectedVariant = Math.Min(currentSelectedVariant, LastVariant);
        var panel = (Element)Owner;
        (panel.Opacity, panel.AcceptsInput, hint.Active) = group is null ? (0.25f, false, true) : (1, true, false);
    }

    void StepTo(int variant)
    {
        if (variant < 0 || variant > LastVariant) return;
        SoundManager.Instance.PlayFx(Cues.Choose);
        currentSelectedVariant = variant;
        UpdateUI();
    }

    void ShowNoBuild()
    {
        IsBuildable = false;
        (coinCostLabel.Color, gemCostLabel.Color) = (coinCostLabel.StyleColor, gemCostLabel.StyleColor);
        timeCostLabel.Text = "";
        massRange = speedRange = miningRange = default;
        foreach (var slot in primaryPartSlots.Concat(secondaryPartSlots)) slot.Clear();
    }

    void ShowBuild(UnitType type, Part[] extras)
    {
        massRange = RangeOf(extras.Select(part => part.mass), type.CalculateRelativeMass);
        speedRange = RangeOf(extras.Select(part => part.speed), type.CalculateRelativeSpeed);
        miningRange = RangeOf(extras.Select(part => part.mining), type.CalculateRelativeMining);

        var (database, rules) = (Database.Instance, Config.Resources);
        // Primary and extra parts are counted together, because both come out of the same stock:
        // primaries A, A, B with extra A need three of A, and each slot holding A shows that
        // total.
        var partUsage = type.primaryParts.Concat(extras).CountBy(part => part).ToDictionary();
        ShowParts(primaryPartSlots, type.primaryParts, partUsage);
        ShowParts(secondaryPartSlots, secondaryParts, partUsage);

        var coins = Price(type.priceCoins, extras.Sum(part => part.coinCostWeight), rules.CoinPartsPanelty(extras.Length));
        var gems = Price(type.priceGems, extras.Sum(part => part.gemCostWeight), rules.GemPartsPanelty(extras.Length));
        coinCostLabel.ShowPrice(coins, database.Coins);
        gemCostLabel.ShowPrice(gems, database.Gems);
        timeCostLabel.Text = type.CalculateAssembleTime(extras).ToDuration(useDays: true);
        IsBuildable = database.Coins >= coins && database.Gems >= gems
            && partUsage.All(usage => database.CountOf(usage.Key) >= usage.Value);
    }
}
