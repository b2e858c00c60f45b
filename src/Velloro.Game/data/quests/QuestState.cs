namespace Assets.Kestrune.Scripts.Data;

/// <summary>The cycle of a quest slot: counting down, ready for a new quest, under way, ready to claim.</summary>
public enum QuestState { Refreshing, RefreshComplete, QuestContinue, QuestComplete }
