namespace Assets.Kestrune.Scripts.Data;

/// <summary>Says which store has changed.</summary>
public sealed class DatabaseEventArgs(Database database) : EventArgs
{
    public readonly Database Database = database;
}
