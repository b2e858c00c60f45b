namespace Assets.Kestrune.Scripts.Data;

/// <summary>A battle team: a formation, and a 5 by 5 grid whose cells hold units where the formation allows.</summary>
public sealed class TeamData
{
    public const int Size = FormationType.TEAM_SIZE;

    public Unit?[] Units { get; } = new Unit?[FormationType.SIZE];

    /// <summary>Setting it moves the units, in their order, into the cells of the new formation.</summary>
    public byte formationTypeId
    {
        get;
        set
        {
            field = value;
            Pour([.. Units.OfType<Unit>()]);
        }
    }

    public FormationType Formation
    {
        get => Config.Formations[formationTypeId];
        set => formationTypeId = value.id;
    }

    /// <summary>Takes a whole grid, or one entry for each cell of the formation. Any other length changes nothing.</summary>
    public void SetUnits(Unit?[] units)
    {
        if (units.Length == FormationType.SIZE)
            units.CopyTo(Units, 0);
        else if (units.Length == Size)
            Pour(units);
    }

    /// <summary>The stored form: the formation's id and the units' ids in cell order, with semicolons between.</summary>
    public override string ToString() => formationTypeId + string.Concat(Units.OfType<Unit>().Select(unit => ";" + unit.id));

    void Pour(Unit?[] units)
    {
        var next = 0;
        for (var cell = 0; cell < Units.Length; cell++)
            Units[cell] = Formation.enabled[cell] ? units.ElementAtOrDefault(next++) : null;
    }
}
