namespace Assets.Kestrune.Scripts.Data;

/// <summary>The kinds of timed task. The names are stored.</summary>
public enum TaskType : byte { Unknown, AssembleUnit, UnlockBox, UpgradeUnit }
