namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the player's formation as a grid of dots.</summary>
public sealed class SmallFormationArranger : Behaviour
{
    static readonly Color Empty = new(0.5f, 0.5f, 0.5f, 0.2f);

    /// <summary>In cell order.</summary>
    public required Image[] circles;

    protected override void OnEnabled()
    {
        var currentFormation = UserProperties.MyProperties.TeamData.Formation;
        for (var i = 0; i < circles.Length; i++) circles[i].Color = currentFormation.enabled[i] ? Color.Cyan : Empty;
    }
}
