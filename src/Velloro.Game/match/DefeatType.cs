namespace Assets.Kestrune.Scripts;

/// <summary>How a seat lost. The values travel in two bits.</summary>
public enum DefeatType : byte { None, Eleminated, LeaveGame }
