namespace Assets.Kestrune.Scripts.Entities;

/// <summary>What a hole shows. Each object is switched on and off as a whole, so it should start playing when enabled.</summary>
/// <param name="uiTransform">The warning badge, which grows in two turns before the hole opens.</param>
/// <param name="effect">Shown while the hole is open.</param>
/// <param name="ring">Pulses from one turn before the hole opens until it has closed.</param>
/// <param name="subCircle">Shown for the last turn before the hole opens.</param>
/// <param name="holeTransform">The hole's disc, which grows as it opens.</param>
public sealed record HoleParts(
    SceneObject uiTransform,
    TextVisual countdownLabel,
    SceneObject effect,
    SceneObject ring,
    SceneObject subCircle,
    SceneObject holeTransform);
