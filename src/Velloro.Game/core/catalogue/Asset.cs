namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A named entry of the catalogue. Players' documents refer to it by name, so renaming one loses their copies.</summary>
public abstract class Asset
{
    public required string name;

    public override string ToString() => name;
}
