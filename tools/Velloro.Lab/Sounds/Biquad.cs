namespace Velloro.Lab;

/// <summary>A second-order filter section, run in double precision.</summary>
sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    double x1, x2, y1, y2;

    public double Next(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }

    /// <summary>The first stage of K-weighting: a shelf of about +4 dB above 1.5 kHz, for the head.</summary>
    public static Biquad Shelf(double rate)
    {
        const double Hertz = 1681.974450955533, Gain = 3.999843853973347, Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var high = Math.Pow(10, Gain / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + k / Q + k * k;
        return new((high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>The second stage of K-weighting: a high pass near 38 Hz, for what the ear barely hears.</summary>
    public static Biquad HighPass(double rate)
    {
        const double Hertz = 38.13547087602444, Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var a0 = 1 + k / Q + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }
}
