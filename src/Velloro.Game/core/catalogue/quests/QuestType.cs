namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A category of quests. A player never holds two quests of one category.</summary>
public sealed class QuestType : Asset;
