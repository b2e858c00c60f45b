using System.Globalization;

namespace Assets.Kestrune.Scripts;

/// <summary>A signed fixed-point number with 16 bits on each side of the point, as positions travel between devices.</summary>
public readonly record struct Fix32(int RawValue)
{
    public const int NUM_BITS = 32;
    public const int FRACTIONAL_PLACES = 16;
    public const int ONE = 1 << FRACTIONAL_PLACES;

    public static readonly Fix32 Zero = new(0);
    public static readonly Fix32 One = new(ONE);
    public static readonly Fix32 Epsilon = new(1);
    public static readonly Fix32 MaxValue = new(int.MaxValue);
    public static readonly Fix32 MinValue = new(int.MinValue);
    public static readonly Fix32 Pi = new(205887);
    public static readonly Fix32 Pi2 = new(411774);
    public static readonly Fix32 HalfPi = new(102943);
    public static readonly Fix32 PiInv = new(20860);
    public static readonly Fix32 HalfPiInv = new(41721);

    public float Float => (float)RawValue / ONE;

    public static implicit operator Fix32(int value) => new(value << FRACTIONAL_PLACES);

    /// <summary>Truncates toward zero and saturates at the limits; NaN becomes zero.</summary>
    public static implicit operator Fix32(float value) => new((int)(value * ONE));

    /// <summary>Rounds down.</summary>
    public static explicit operator int(Fix32 value) => value.RawValue >> FRACTIONAL_PLACES;

    public static implicit operator float(Fix32 value) => value.Float;

    public override string ToString() => Float.ToString("0.0000", CultureInfo.InvariantCulture);
}
