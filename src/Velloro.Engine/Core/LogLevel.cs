namespace Velloro.Engine;

public enum LogLevel { Info, Warning, Error, Exception }
