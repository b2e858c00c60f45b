using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Pilot;

/// <summary>A shot to be played. The direction has length 1, and the power runs from 0 to 1.</summary>
public sealed record Shot(UnitEntity Unit, Vector2 Direction, float Power);
