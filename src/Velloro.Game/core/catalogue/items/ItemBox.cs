namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A container that gives one of its item groups when it is opened.</summary>
public abstract class ItemBox : PurchasableItem
{
    public required Sprite icon;
    public required BoxModel model;
    public required ItemGroup[] itemGroups;

    public Func<SceneObject> boxPrefab => () => Config.Prefabs.box(model);
}
