namespace Velloro.Engine;

/// <summary>
/// Logic attached to a scene object. Its references are set first; then come creation (when the object is first live),
/// enabling, the first frame, frames and fixed steps, and disabling. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    static readonly List<Behaviour> Scheduled = [];
    static readonly List<Behaviour> AwaitingFirstFrame = [];

    List<Routine>? routines;
    bool created, started, scheduled, destroyed;

    internal enum Hook { Created, Enabled, FirstFrame, Frame, FixedStep, LateFrame, Disabled, Destroyed }

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The behaviour's own switch. See <see cref="IsRunning"/> for whether it actually runs.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a live object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => destroyed || Owner is { IsDestroyed: true };

    bool ShouldRun => Enabled && !destroyed && Owner is { IsLive: true };

    /// <summary>Runs the steps up to their first wait at once; they end when this behaviour is disabled.</summary>
    public Routine StartRoutine(IEnumerator<Until?> steps)
    {
        var routine = new Routine(steps);
        if (!ShouldRun)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>A delayed call; it is a routine, so disabling the behaviour cancels it.</summary>
    public Routine After(float seconds, Action call)
    {
        return StartRoutine(Steps());

        IEnumerator<Until?> Steps()
        {
            yield return Until.Seconds(seconds);
            call();
        }
    }

    /// <summary>A wait for asynchronous code: it outlives disabling, but never resumes once this is destroyed.</summary>
    public UntilAwaiter Delay(Until until) => new(until, this);

    /// <inheritdoc cref="Delay(Until)"/>
    public UntilAwaiter Delay(float seconds) => Delay(Until.Seconds(seconds));

    /// <summary>Takes this behaviour off its object, at once.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        Refresh();
        if (created) Call(Hook.Destroyed);
        Owner.Remove(this);
    }

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnFixedStep() { }

    /// <summary>After every behaviour's frame, the routines and the tweens: for what follows something else.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    internal static void RunFirstFrames()
    {
        for (var i = 0; i < AwaitingFirstFrame.Count; i++)
        {
            var behaviour = AwaitingFirstFrame[i];
            if (behaviour.started || !behaviour.IsRunning) continue;
            behaviour.started = true;
            behaviour.Call(Hook.FirstFrame);
        }
        AwaitingFirstFrame.Clear();
    }

    internal static void RunAll(Hook hook)
    {
        RunFirstFrames();
        for (var i = 0; i < Scheduled.Count; i++)
            if (Scheduled[i] is { IsRunning: true, started: true } behaviour) behaviour.Call(hook);
    }

    internal static void DropStopped() => Scheduled.RemoveAll(static behaviour => !(behaviour.scheduled = behaviour.IsRunning));

    internal void Create()
    {
        if (created || destroyed || !Owner.IsLive) return;
        created = true;
        Call(Hook.Created);
    }

    internal void Refresh()
    {
        if (!ShouldRun) StopRoutines();
        if (!created || ShouldRun == IsRunning) return;
        IsRunning = ShouldRun;
        if (IsRunning)
        {
            if (!scheduled) Scheduled.Add(this);
            if (!started) AwaitingFirstFrame.Add(this);
            scheduled = true;
        }
        Call(IsRunning ? Hook.Enabled : Hook.Disabled);
    }

    void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
