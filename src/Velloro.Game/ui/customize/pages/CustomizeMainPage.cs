namespace Assets.Kestrune.Scripts.UI;

/// <summary>The home page: who the player is, and whether a free pack is waiting.</summary>
public sealed class CustomizeMainPage : UIPage
{
    public required Label userLv, userNickname;
    public required Image boxMarker;

    public override UIPageType Type => UIPageType.Home;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var profile = UserProperties.MyProperties.Profile;
        userLv.Text = $"Rating {profile.Rating:N0}";
        userNickname.Text = profile.Nickname;
        if (Config.SurprisePacks.LastOrDefault(pack => pack.IsFree) is { } free)
            boxMarker.Active = Database.Instance.LeftTimeForFreeOf(free) <= TimeSpan.Zero;
    }
}
