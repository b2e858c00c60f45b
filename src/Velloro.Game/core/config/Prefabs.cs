namespace Assets.Kestrune.Scripts.Configs;

/// <summary>What content can only name: object templates and rendered pictures. The scenes fill it in at start-up.</summary>
public sealed class Prefabs
{
    public Func<SceneObject> aimUI_Lv0 = Unset, aimUI_Lv1 = Unset, aimUI_Lv2 = Unset;
    public Func<SceneObject> crashEffect = Unset, allyDestroyEffect = Unset, enemyDestroyEffect = Unset;
    public Func<SceneObject> absorbingEffect = Unset, chargingEffect = Unset, characterTrails = Unset, speedText = Unset;
    public Func<SceneObject> player = Unset;
    public Func<SceneObject> partView = Unset;

    /// <summary>A template for each entry of <see cref="UnitType.UnitTypes"/>.</summary>
    public Func<SceneObject>[] characters = [];

    public Func<BoxModel, SceneObject> box = _ => Unset();
    public Func<UnitType, Sprite[]> portraits = _ => throw NotSupplied();

    /// <summary>
    /// Every template above that takes nothing, which is what a match may spawn: found by its type, so that a new one is
    /// prepared with the rest.
    /// </summary>
    public IEnumerable<Func<SceneObject>> Spawned =>
        from member in typeof(Prefabs).GetFields()
        from template in member.GetValue(this) switch
        {
            Func<SceneObject> one => [one],
            Func<SceneObject>[] many => many,
            _ => Enumerable.Empty<Func<SceneObject>>(),
        }
        select template;

    /// <summary>A template for each model of box, made once so that each is prepared once.</summary>
    public IEnumerable<Func<SceneObject>> Boxes =>
        field ??= [.. Enum.GetValues<BoxModel>().Select<BoxModel, Func<SceneObject>>(model => () => box(model))];

    public Func<SceneObject> GetAimUIPrefab(Operator hired) => hired.aimingRange switch
    {
        < 0 => aimUI_Lv0,
        0 => aimUI_Lv1,
        > 0 => aimUI_Lv2,
    };

    static SceneObject Unset() => throw NotSupplied();

    static InvalidOperationException NotSupplied() => new("The scenes have not supplied this template.");
}
