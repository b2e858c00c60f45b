namespace Assets.Kestrune.Scripts.Data;

/// <summary>A finished task and, by its kind, the box's contents, the unit built or the unit's level-up.</summary>
public readonly record struct TaskCompleteResult(
    MyTask task, Resources resources = default, Unit? unit = null, UnitLevelUpResult? levelUp = null);
