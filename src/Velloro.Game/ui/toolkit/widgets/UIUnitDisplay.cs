/*
 * Assigning Unit redraws the controls through UpdateDisplay, which skips those left null and
 * finishes by colouring the caption of the stat that the unit's formation cell affects. The class
 * itself subscribes to no data event, so a unit or team changed in place shows only when
 * UpdateDisplay is called again.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The details of one unit. A layout hands it only the controls that it has room for.</summary>
public class UIUnitDisplay : Behaviour
{
    public UIUnitView? unitView;
    public Label? nameLabel, levelLabel, energyEfficiencyLabel;
    public Image? energyEfficiencyMark;
    public Bar? efficiencyBar, speedBar, massBar, miningBar, growPotentialBar;
    public Image[] rankStars = [];

    /// <summary>The captions of the stats; the one that the unit's cell in the formation changes is coloured.</summary>
    public Label? speedText, massText, miningText;

    public Unit? Unit
    {
        get;
        set
        {
            field = value;
            UpdateDisplay();
        }
    }

    public virtual void UpdateDisplay()
    {
        var efficiency = Unit?.unitType.RelativeBatteryEfficiency;
        nameLabel?.Text = Unit?.Name ?? "";
        unitView?.Set(Unit?.type ?? UnitType.NoID);
        levelLabel?.Text = Unit is null ? "" : $"lv {Unit.level}";
        efficiencyBar?.Value = efficiency ?? 0;
        speedBar?.Value = Unit?.RelativeSpeed ?? 0;
        massBar?.Value = Unit?.RelativeMass ?? 0;
        miningBar?.Value = Unit?.RelativeMining ?? 0;
        growPotentialBar?.Value = Unit?.RelativeGrowPotential ?? 0;
        // Without a unit the null carries through the product and prints as nothing; 0.756 prints
        // as 76.
        energyEfficiencyLabel?.Text = $"{efficiency * 100:N0}";
        energyEfficiencyMark?.FillAmount = efficiency ?? 0;
        // Zero, not null, keeps the row visible with its stars unlit when there is no unit.
        rankStars.ShowUnitRank(Unit?.unitType.rank ?? 0);
        ShowFormationBuff();
    }

    void ShowFormationBuff()
    {
        if (speedText is null || massText is null || miningText is null) return;
        // Reset before the early returns below, or the colour set for the last unit would stay.
        speedText.Color = massText.Color = miningText.Color = Color.White;
        if (Unit is null) return;

        var team = Database.Instance.MyTeam;
        var cell = Array.IndexOf(team.Units, Unit);
        // A unit outside the player's team has no cell, and -1 cannot index the buffs.
        if (cell < 0) return;
        var buffed = team.Formation.buffTypes[cell] switch
        {
            BuffType.Mass => massText,
            BuffType.Velocity => speedText,
            BuffType.Mining => miningText,
            _ => null,
        };
        buffed?.Color = team.Formation.buffAmounts[cell] > 0 ? Config.MyColor : Config.EnemyColor;
    }
}
