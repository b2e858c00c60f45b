namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A dynamic hole's rhythm: its cycle is both of these and two turns of warning, in display turns.</summary>
public sealed record DynamicHoleConfig(int duration = 2, int delay = 7);
