namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Never aims or shoots by itself: for the other device's units, and for lost ones.</summary>
public sealed class DummyController : Controller;
