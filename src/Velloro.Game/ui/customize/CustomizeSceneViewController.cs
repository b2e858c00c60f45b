namespace Assets.Kestrune.Scripts.UI;

/// <summary>Sits above the customise scene's pages, and makes and stores the changes to the battle team.</summary>
public sealed class CustomizeSceneViewController : UIViewController
{
    /// <summary>The working copy of the team: slot k is the unit on the formation's k-th cell.</summary>
    public readonly Unit?[] teamUnits = new Unit?[TeamData.Size];

    public static new CustomizeSceneViewController Instance { get; private set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }
}
