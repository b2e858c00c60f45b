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

    public Func<SceneObject> GetAimUIPrefab(Operator hired) => hired.aimingRange switch
    {
        < 0 => aimUI_Lv0,
        0 => aimUI_Lv1,
        > 0 => aimUI_Lv2,
    };

    static SceneObject Unset() => throw NotSupplied();

    static InvalidOperationException NotSupplied() => new("The scenes have not supplied this template.");
}
