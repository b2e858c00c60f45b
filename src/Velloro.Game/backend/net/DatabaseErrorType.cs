namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>The kinds of <see cref="SyncException"/>.</summary>
public enum DatabaseErrorType { Failure, Cancelled }
