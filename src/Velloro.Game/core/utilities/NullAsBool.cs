using System.Diagnostics.CodeAnalysis;

namespace Assets.Kestrune.Scripts;

/// <summary>A base for things that fill slots, so that a slot tests true when it holds one.</summary>
public abstract class NullAsBool
{
    public static implicit operator bool([NotNullWhen(true)] NullAsBool? value) => value is not null;
}
