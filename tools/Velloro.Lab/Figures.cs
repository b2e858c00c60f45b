using System.Globalization;

namespace Velloro.Lab;

/// <summary>Prints results as the name=value lines with which every command ends.</summary>
static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.###}"));

    /// <summary>Reads a line that <see cref="Print"/> wrote, or gives null for any other line.</summary>
    public static (string Name, double Value)? Parse(string line) =>
        line.Split('=') is [var name, var number] && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_')
            && double.TryParse(number, CultureInfo.InvariantCulture, out var value)
            ? (name, value)
            : null;

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The sample that this share of the samples does not exceed, or NaN if there are none.</summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted.Length == 0 ? double.NaN : sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }
}
