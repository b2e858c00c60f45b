namespace Velloro.Engine;

/// <summary>
/// A value moving over real time, or a sequence of such moves and calls. It starts with the next pass of the tweens and
/// ends with its owner.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> Running = [];

    readonly SceneObject owner;
    readonly List<Move> moves = [];
    int current;
    float elapsed;
    bool repeats;

    Tween(SceneObject owner)
    {
        this.owner = owner;
        Running.Add(this);
    }

    public bool IsCompleted { get; private set; }

    /// <summary>An empty sequence, to be filled with <c>Then</c> and <see cref="Pause"/>.</summary>
    public static Tween On(SceneObject owner) => new(owner);

    /// <summary>Hands <paramref name="apply"/> the eased progress every frame; it eases out unless told otherwise.</summary>
    public static Tween Run(SceneObject owner, float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        On(owner).Then(seconds, apply, ease);

    public static Tween Value(
        SceneObject owner, float from, float to, float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        Run(owner, seconds, t => apply(float.Lerp(from, to, t)), ease);

    public Tween Then(float seconds, Action<float> apply, Func<float, float>? ease = null)
    {
        moves.Add(new(seconds, apply, ease ?? Ease.Out));
        return this;
    }

    public Tween Then(Action call) => Then(0, _ => call());

    public Tween Pause(float seconds) => Then(seconds, static _ => { });

    /// <summary>Plays the whole sequence over and over.</summary>
    public Tween Repeat()
    {
        repeats = true;
        return this;
    }

    /// <summary>Leaves the value where it is; the remaining moves and calls never happen.</summary>
    public void Stop() => IsCompleted = true;

    internal static void AdvanceAll()
    {
        for (var i = 0; i < Running.Count; i++) Running[i].Advance();
        Running.RemoveAll(static tween => tween.IsCompleted);
    }

    internal static void Reset() => Running.Clear();

    void Advance()
    {
        if (owner.IsDestroyed) Stop();
        if (!IsCompleted && !Log.Guard(this, static tween => tween.Play())) Stop();
    }

    void Play()
    {
        elapsed += Time.RealDelta;
        while (!IsCompleted && current < moves.Count)
        {
            var move = moves[current];
            var finished = elapsed >= move.Seconds;
            move.Apply(move.Ease(finished ? 1 : elapsed / move.Seconds));
            if (!finished) return;
            elapsed -= move.Seconds;
            current++;
        }
        if (repeats) current = 0;
        else Stop();
    }

    readonly record struct Move(float Seconds, Action<float> Apply, Func<float, float> Ease);
}
