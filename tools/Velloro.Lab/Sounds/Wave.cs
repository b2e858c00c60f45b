/*
 * Derives the header's sizes from the sample count, so the whole header goes out before the
 * samples, in one forward pass.
 */
using System.Numerics;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>Writes 16-bit stereo WAV files, which any player or spectrogram tool opens.</summary>
static class Wave
{
    public static void Write(string path, Vector2[] samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 4;
        file.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's head.
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)2);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * 4);
        file.Write((short)4);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (var sample in samples)
        {
            // Unclamped, 1.5 would scale to about 49150, more than a short holds.
            var clamped = Vector2.Clamp(sample, -Vector2.One, Vector2.One) * short.MaxValue;
            file.Write((short)MathF.Round(clamped.X));
            file.Write((short)MathF.Round(clamped.Y));
        }
    }
}
