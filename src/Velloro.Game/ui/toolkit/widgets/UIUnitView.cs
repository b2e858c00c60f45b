namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows a unit type's portrait, turning on its turntable, in the image that it sits on.</summary>
public sealed class UIUnitView : Behaviour
{
    /// <summary>The sprite that a turning view shows first.</summary>
    public const int FirstFrame = 1;

    public bool animated = true;

    /// <summary>Frames per sprite.</summary>
    public int animationSpeed = 2;

    UnitType? currentUnitType;

    Image image => (Image)Owner;

    /// <summary>An id that no type has, such as <see cref="UnitType.NoID"/>, shows nothing.</summary>
    public void Set(byte unitTypeID) => Set(UnitType.UnitTypes.ElementAtOrDefault(unitTypeID));

    public void Set(Unit unit) => Set(unit.unitType);

    public void Set(UnitType? unitType)
    {
        if (unitType == currentUnitType) return;
        currentUnitType = unitType;
        image.Sprite = unitType?.Portrait;
        Restart();
    }

    protected override void OnEnabled() => Restart();

    void Restart()
    {
        StopRoutines();
        if (animated && currentUnitType is not null) StartRoutine(Turning(currentUnitType.Portraits));
    }

    IEnumerator<Until?> Turning(Sprite[] sprites)
    {
        for (var frame = 0; ; frame++)
        {
            image.Sprite = sprites[(FirstFrame + frame / Math.Max(1, animationSpeed)) % sprites.Length];
            yield return null;
        }
    }
}
