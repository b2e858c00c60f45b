/*
 * Drives iterators that yield waits. Start runs a routine up to its first unmet wait and lists it
 * if unfinished; Resume then polls the list at each phase, and Poll calls Step once the wait's
 * phase and time have come.
 */
namespace Velloro.Engine;

/// <summary>A running timed routine: steps separated by waits. One that throws is logged and ends.</summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

    readonly IEnumerator<Until?> steps;
    readonly Behaviour? diesWith;
    Until wait = Until.NextFrame;
    double dueTime;
    long waitingSinceFrame;

    internal Routine(IEnumerator<Until?> steps, Behaviour? diesWith = null) => (this.steps, this.diesWith) = (steps, diesWith);

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static void Resume(FramePhase phase)
    {
        // Routines started during this pass have just had their first step.
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Poll(phase);
        // Stop only sets a flag; removal waits until here so that indices hold during a pass.
        if (phase == FramePhase.EndOfFrame) Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();

    internal void Start()
    {
        Step();
        if (!IsDone) Running.Add(this);
    }

    void Poll(FramePhase phase)
    {
        if (diesWith is { IsDestroyed: true }) Stop();
        if (IsDone || wait.Phase != phase) return;
        // Even a zero wait lasts into a later frame; 0.5 seconds begun at clock 10 end in the
        // first frame at 10.5 or later.
        if (phase == FramePhase.Frame && (waitingSinceFrame == Time.FrameCount || wait.Clock < dueTime)) return;
        Step();
    }

    void Step()
    {
        try
        {
            // A condition that already holds costs no frame, as the loop goes straight on; one
            // that throws ends the routine.
            while (!IsDone && wait.Condition?.Invoke() != false)
            {
                if (!steps.MoveNext())
                {
                    Stop();
                    return;
                }
                wait = steps.Current ?? Until.NextFrame;
                dueTime = wait.Clock + wait.Duration;
                waitingSinceFrame = Time.FrameCount;
                if (wait.Condition is null) return;
            }
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }
    }
}
