namespace Velloro.Engine;

/// <summary>The beginning of a touch: with what, where, and how hard the two pushed each other apart.</summary>
public readonly record struct Contact(Collider Other, Vector2 Point, float Impulse);
