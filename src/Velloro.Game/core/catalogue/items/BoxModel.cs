namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The models that a box can wear while it is opened.</summary>
public enum BoxModel
{
    Bronze,
    Silver,
    Gold,
}
