namespace Assets.Kestrune.Scripts.Data;

/// <summary>Finds a task among the player's slots.</summary>
public static class TaskExtensions
{
    /// <summary>The slot that holds this very object, or -1. A sync reads the tasks anew, so older ones are in none.</summary>
    public static int GetSlot(this MyTask task) => Array.LastIndexOf(Database.Instance.Tasks, task);
}
