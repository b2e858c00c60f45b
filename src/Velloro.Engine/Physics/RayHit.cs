namespace Velloro.Engine;

/// <summary>A collider on a ray, and how far from the ray's origin it is met.</summary>
public readonly record struct RayHit(Collider Collider, float Distance);
