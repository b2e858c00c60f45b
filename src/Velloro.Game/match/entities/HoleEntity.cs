/*
 * Keeps the state of a hole and the look that goes with it, while subclasses decide when it opens
 * by calling CountDown from their turn handling. Opening and closing change the state at once
 * through SetOpen, and the visuals follow in queued one-second animations. Open holes sit in a
 * static registry that position queries read; after each simulation an open hole tests the units
 * and reports those inside it through RPCManager.
 */
namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A hole in the table. While it is open, it takes every unit whose centre comes within its radius.</summary>
public abstract class HoleEntity : GameEntity
{
    public const int MAX_HOLE_COUNT = 32;

    /// <summary>Every enabled hole, by <see cref="index"/>.</summary>
    public static readonly HoleEntity?[] Instances = new HoleEntity?[MAX_HOLE_COUNT];

    /// <summary>
    /// Holds only open holes, and reaches each one's slot number by reference to its activeIndex.
    /// </summary>
    static readonly Registry<HoleEntity> activeHoles = new(MAX_HOLE_COUNT, static hole => ref hole.activeIndex);

    /// <summary>The hole's number, the same on every device.</summary>
    public required byte index;

    public required HoleParts parts;
    public float radius = 1;

    /// <summary>
    /// The slot in activeHoles, or -1 while closed; IsActived rests on this alone.
    /// </summary>
    int activeIndex = -1;
    Trigger trigger = null!;
    /// <summary>
    /// Taken once in OnCreated, since the animations overwrite the live scales and must multiply
    /// from the full size.
    /// </summary>
    Vector3 initialScale, initialUIScale;
    float defaultFontSize;
    bool animating;

    public static int ActiveHoleCount => activeHoles.Count;

    /// <summary>
    /// The count is fixed at the call but the holes are read during enumeration, so use it up
    /// before any hole opens or closes.
    /// </summary>
    public static IEnumerable<Vector2> ActiveHolePositions =>
        Enumerable.Range(0, ActiveHoleCount).Select(i => activeHoles[i].Position);

    public bool IsActived => activeIndex != -1;

    public Vector2 Position => Owner.Position.AsVector2();

    /// <summary>
    /// Takes the squared distance: for a reach of 3, pass 9. A hole at exactly that distance does
    /// not count.
    /// </summary>
    public static bool IsOpenHoleWithin(Vector2 point, float sqrDistance) =>
        ActiveHolePositions.Any(hole => Vector2.DistanceSquared(hole, point) < sqrDistance);

    /// <summary>
    /// The hole starts to take units right away, before its disc has grown. A second call while
    /// open does nothing, so the registry gets no duplicate.
    /// </summary>
    public void ActiveHole()
    {
        if (IsActived) return;
        SetOpen(true);
        Animate(
            begin: () => parts.effect.Active = parts.holeTransform.Active = true,
            step: progress =>
            {
                ScaleDisc(progress);
                // The number shrinks as the disc grows: at progress 0.25 the disc has a quarter of
                // its width and the label three quarters of its size.
                parts.countdownLabel.FontSize = defaultFontSize * (1 - progress);
            },
            end: () => parts.uiTransform.Active = parts.countdownLabel.Enabled = parts.subCircle.Active = false);
    }

    /// <summary>
    /// Units are no longer taken from this call on, though the disc needs another second to shrink
    /// and stays visible until the end step.
    /// </summary>
    public void DeactiveHole()
    {
        if (!IsActived) return;
        SetOpen(false);
        Animate(
            step: progress => ScaleDisc(1 - progress),
            end: () => parts.ring.Active = parts.effect.Active = parts.holeTransform.Active = false);
    }

    /// <summary>
    /// An earlier opening left the font size at 0, so a hole that opens again relies on this to
    /// grow the label back.
    /// </summary>
    public void ShowWarningUI() => Animate(
        begin: () => parts.uiTransform.Active = parts.countdownLabel.Enabled = true,
        step: progress =>
        {
            parts.uiTransform.LocalScale = initialUIScale * progress;
            parts.countdownLabel.FontSize = defaultFontSize * progress;
        });

    public void AppearSubCircle() => parts.ring.Active = parts.subCircle.Active = true;

    /// <summary>
    /// Killed marks the unit dead at once, so later steps, and other holes in this step, skip it. A
    /// centre exactly on the rim is spared: with radius 1, a distance of 0.9 gives 0.81 &lt; 1 and
    /// the unit falls.
    /// </summary>
    public override void OnAfterSimulated()
    {
        if (!IsActived) return;
        var centre = Position;
        foreach (var unit in UnitEntity.UnitEntities)
        {
            if (unit is { IsDead: false } && Vector2.DistanceSquared(centre, unit.Position) < radius * radius)
                RPCManager.CharacterDead(unit, this);
        }
    }

    protected override void OnCreated()
    {
        // Rays see a hole only while it is open: closed ones would keep the AI from ever shooting.
        trigger = Owner.Attach(new Trigger { Radius = radius, Enabled = false });
        (initialScale, initialUIScale) = (parts.holeTransform.LocalScale, parts.uiTransform.LocalScale);
        defaultFontSize = parts.countdownLabel.FontSize;
        parts.holeTransform.Active = parts.effect.Active = parts.ring.Active = parts.subCircle.Active = false;
        parts.uiTransform.Active = parts.countdownLabel.Enabled = false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Instances[index] = this;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Instances[index] = null;
        // The registry is static and would go on listing a hole that has left the table. No
        // animation is started here.
        if (IsActived) SetOpen(false);
    }

    /// <summary>Shows the warning for so many turns before opening, and opens at 0.</summary>
    protected void CountDown(int turnsLeft)
    {
        // Values above 2 only change the text, which stays hidden until the warning is shown.
        parts.countdownLabel.Text = turnsLeft.ToString();
        switch (turnsLeft)
        {
            case 2:
                ShowWarningUI();
                break;
            case 1:
                AppearSubCircle();
                break;
            case 0:
                PlayOpeningSound();
                ActiveHole();
                break;
        }
    }

    protected abstract void PlayOpeningSound();

    /// <summary>
    /// Keeps the trigger, the registry and activeIndex in step, so change the open state only
    /// through here. Callers check IsActived first.
    /// </summary>
    void SetOpen(bool open)
    {
        trigger.Enabled = open;
        if (open)
        {
            activeHoles.Add(this);
            return;
        }
        activeHoles.Remove(this);
        activeIndex = -1;
    }

    void ScaleDisc(float share) => parts.holeTransform.LocalScale = initialScale * new Vector3(share, share, 1);

    /// <summary>Runs for one second, once the animation before it has finished.</summary>
    void Animate(Action<float> step, Action? begin = null, Action? end = null)
    {
        StartRoutine(Steps());

        IEnumerator<Until?> Steps()
        {
            while (animating) yield return null;
            // Nothing yields between the end of the wait and this line, so of several waiting
            // routines only one gets through.
            animating = true;
            begin?.Invoke();
            for (var progress = 0f; progress < 1;)
            {
                // The cap makes the last step land on exactly 1: with frames of 0.4 s the steps
                // are 0.4, 0.8 and 1.
                step(progress = Math.Min(1, progress + Time.Delta));
                yield return null;
            }
            end?.Invoke();
            animating = false;
        }
    }
}
