namespace Velloro.Engine;

/// <summary>How a surface meets what lies behind it.</summary>
public enum Blend
{
    /// <summary>Hides it. Only the front faces are drawn.</summary>
    Opaque,

    /// <summary>Covers it by its alpha.</summary>
    Alpha,

    /// <summary>Adds light to it.</summary>
    Additive,
}
