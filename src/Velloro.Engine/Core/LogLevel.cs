namespace Velloro.Engine;

/// <summary>How grave a line of the log is, from the least.</summary>
public enum LogLevel { Info, Warning, Error, Exception }
