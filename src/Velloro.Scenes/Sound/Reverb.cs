namespace Velloro.Scenes.Sound;

/// <summary>A hall: delay lines that feed each other and lose some treble each time round.</summary>
sealed class Reverb
{
    const float Feedback = 0.8f;
    const float Damping = 0.45f;

    // Prime lengths, so that the echoes never pile up into a pitch.
    readonly float[][] lines = [.. new[] { 1153, 1447, 1783, 2111, 2539, 2999 }.Select(length => new float[length])];
    readonly float[] dulled = new float[6];
    float rumble;
    int time;

    /// <summary>Takes one dry sample and gives the hall's answer.</summary>
    public Vector2 Next(Vector2 dry)
    {
        // The bass stays out of the hall, where it would only boom.
        var input = (dry.X + dry.Y) / 2;
        rumble += (input - rumble) * 0.04f;
        input -= rumble;

        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += dulled[i] += (lines[i][time % lines[i].Length] - dulled[i]) * (1 - Damping);
        for (var i = 0; i < lines.Length; i++)
            lines[i][time % lines[i].Length] = input + (dulled[i] - sum * 2 / lines.Length) * Feedback;
        time++;
        return new Vector2(dulled[0] - dulled[2] + dulled[4], dulled[1] - dulled[3] + dulled[5]) / 2;
    }
}
