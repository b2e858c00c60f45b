using Microsoft.Extensions.Time.Testing;

namespace Velloro.Engine.Tests;

/// <summary>A fresh headless engine on the test's own clock. An error left in <see cref="Errors"/> fails the test.</summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    const int FramesPerSecond = 50;

    protected EngineTest()
    {
        Application.Start(new HeadlessHost(), Clock, seed: 1);
        Screen.Resize(1280, 720);
        Log.Written += Record;
    }

    protected FakeTimeProvider Clock { get; } = new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Application.Stop();
        Log.Written -= Record;
        Assert.Empty(Errors);
    }

    /// <summary>Runs that many seconds of frames, and at least one frame.</summary>
    protected void Run(float seconds = 0)
    {
        for (var frames = Math.Max(1, MathF.Round(seconds * FramesPerSecond)); frames > 0; frames--)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            Application.Frame();
        }
    }

    void Record(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) Errors.Add(message);
    }
}
