namespace Assets.Kestrune.Scripts.Data;

/// <summary>Whether the two tutorials count as done. The counters decide, so a second device does not repeat them.</summary>
public static class TutorialExtension
{
    /// <summary>The preference that the practice table sets when the player finishes it.</summary>
    public const string FinishedBattleTutorialKey = "finishedBattleTutorial";

    public static bool IsUITutorialCompleted(this UserProperties properties) => properties.Profile.IsUITutorialCompleted();

    public static bool IsUITutorialCompleted(this UserProfile? profile) =>
        profile is { TotalBattleCount: > 0, QuestCompleteCount: > 0, UnitBuildingCount: > 0 };

    public static bool IsBattleTutorialCompleted(this UserProperties properties) =>
        properties.Profile.IsBattleTutorialCompleted();

    public static bool IsBattleTutorialCompleted(this UserProfile? profile) =>
        profile is not null && (Preferences.GetInt(FinishedBattleTutorialKey) != 0 || profile.TotalBattleCount > 0);
}
