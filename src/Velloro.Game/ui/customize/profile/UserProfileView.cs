namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows any player's profile: nickname, rating, wins and the chart of how they play.</summary>
public class UserProfileView : Behaviour
{
    static readonly UserStats Flat = new() { attack = 0, power = 0, technic = 0, luck = 0, mental = 0, defence = 0 };

    public required RadarChart userStatsChart;
    public required Label userNickname, rating, winCount, winRate;

    /// <param name="profile">Null empties the view.</param>
    public virtual void UpdateProfile(UserProfile? profile)
    {
        userNickname.Text = profile is null ? "" : Nicknames.Printable(profile.Nickname);
        rating.Text = Count(profile?.Rating);
        winCount.Text = Count(profile?.TotalWins);
        winRate.Text = Rate(profile?.TotalWins, profile?.TotalBattleCount);
        userStatsChart.Set(profile?.Stats ?? Flat, null);
    }

    /// <summary>A dash until there is a profile: nobody has a rating of 0.</summary>
    protected static string Count(int? count) => count is { } known ? $"{known:N0}" : "--";

    protected static string Rate(int? part, int? whole) => whole is null or 0 ? "--.--%" : $"{(float?)part / whole:P1}";
}
