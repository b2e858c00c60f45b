namespace Assets.Kestrune.Scripts;

/// <summary>Small helpers that belong to no one feature.</summary>
public static class Utility
{
    const int IdSeed = 0x2C91E657;
    const byte CallCountStep = 37;

    static readonly string[] _NUMBER_UNITS = ["", "K", "M", "G"];
    static readonly DateTime EPOCH_START = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Not the shared source, which a run may seed: ids must differ from those of earlier runs.
    static readonly Random SRAND = new((int)TimeProvider.System.GetLocalNow().Ticks ^ IdSeed);
    static byte _call_count;

    /// <summary>Milliseconds since 1970.</summary>
    public static long Timestamp => (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>Whole days since the year 1.</summary>
    public static int CurrentDayStamp => (int)(Time.UtcNow.Ticks / TimeSpan.TicksPerDay);

    /// <summary>Drops thousands, as in "123,456K", until the number is no more than the limit.</summary>
    public static string ToKCFormatString(this int value, int convertMaxValue)
    {
        var unit = 0;
        for (; value > convertMaxValue && unit < _NUMBER_UNITS.Length - 1; unit++)
            value /= 1000;
        return $"{value:N0}{_NUMBER_UNITS[unit]}";
    }

    /// <summary>A new id of 24 characters that is safe as a key in the backend's paths.</summary>
    public static string GenerateRandomID()
    {
        var clock = BitConverter.GetBytes((Time.UtcNow - EPOCH_START).TotalSeconds);
        var salt = clock.Aggregate(_call_count, (folded, next) => (byte)(folded ^ next));
        _call_count += CallCountStep;

        Span<byte> id = stackalloc byte[18];
        SRAND.NextBytes(id);
        var stride = 1 + ((clock[3] ^ id[0]) & 1);
        for (var i = 0; i < id.Length; i += stride)
            id[i] ^= salt;
        return Convert.ToBase64String(id).Replace('/', '-');
    }

    public static Task<bool> CheckInternetConnection() => Services.Online.IsReachableAsync();

    public static void Shuffle<T>(this T[] array) => array.Shuffle(array.Length);

    /// <summary>Shuffles the first <paramref name="count"/> items among themselves.</summary>
    public static void Shuffle<T>(this T[] array, int count) => Suffle(new ArraySegment<T>(array, 0, count));

    public static void Suffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Range(0, last + 1);
            (list[last], list[drawn]) = (list[drawn], list[last]);
        }
    }

    /// <summary>The item at the index, or at the nearer end of an array that does not reach it.</summary>
    public static T GetClamp<T>(this T[] array, int index) => array[Math.Clamp(index, 0, array.Length - 1)];

    public static T Get<TKey, T>(this IReadOnlyDictionary<TKey, T> dictionary, TKey key, T defaultValue) =>
        dictionary.GetValueOrDefault(key, defaultValue);
}
