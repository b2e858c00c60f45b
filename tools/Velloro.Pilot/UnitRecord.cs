namespace Velloro.Pilot;

/// <summary>One unit in a <see cref="TableRecord"/>.</summary>
/// <param name="Degrees">Its body's rotation, counter-clockwise.</param>
public readonly record struct UnitRecord(int Index, Vector2 Position, float Degrees, bool Lives);
