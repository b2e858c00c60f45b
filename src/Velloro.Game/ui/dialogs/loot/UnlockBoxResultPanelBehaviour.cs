/*
 * Stages the opening of a box and the reveal of its loot. ShowResults puts the model on its pivot,
 * and Open prepares the labels and part views at zero scale. The reveal in ShowAllElements starts
 * when the model reaches uiAnimationTrigger, or earlier if the player taps. A tap after the reveal
 * hides the dialog while the box shrinks away, and a new showing first stops whatever the last one
 * left running.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Opens a box or a surprise pack before the player's eyes. Its loot has been granted by the time this shows.</summary>
public sealed class UnlockBoxResultPanelBehaviour : Behaviour
{
    public required Label earnedCoins, earnedGems, earnedParts;
    public required SceneObject cameraPivot, boxPivot;

    /// <summary>Lays out the part views that are added to it.</summary>
    public required Element partsPanel;

    public Element? partsPanelBackground;
    public required SceneObject okButton;

    /// <summary>The state of the model at which the loot is revealed.</summary>
    public LockedBoxEntity.State uiAnimationTrigger = LockedBoxEntity.State.Opening;

    /// <summary>They pop in one after another, and the parts after them.</summary>
    public required Element[] animatedElements;

    public float animationSpeed = 2, animationBounce = 1.1f, animationDelay = 0.1f;
    public float boxOpenedDuration = 1;
    public Vector3 boxOpenedCameraPosition;
    public float boxDecayDurationMultiplier = 0.75f;

    /// <summary>
    /// This routine is started on the main menu, not on this behaviour, so it is stopped through
    /// this handle and not by StopRoutines.
    /// </summary>
    Routine? disposal;
    /// <summary>
    /// False from Open until the reveal. It decides what a tap on the button means, and keeps the
    /// reveal from running twice when a tap and the model's state both ask for it.
    /// </summary>
    bool contentPresented;

    AnimatedElement element => (AnimatedElement)Owner;

    /// <summary>
    /// Destroyed views are left out, so that those of the last box are not animated should they
    /// still be listed.
    /// </summary>
    Element[] PartViews => [.. partsPanel.Children.OfType<Element>().Where(view => !view.IsDestroyed)];

    public void ShowResults(TaskCompleteResult result) => ShowResults(((UnlockBoxTask)result.task).box, result.resources);

    public void ShowResults(ItemBox box, Resources resources)
    {
        // The last box may still be shrinking away, and would take this one with it.
        disposal?.Stop();
        StopRoutines();
        ClearStage();
        var model = box.boxPrefab();
        // Subscribed before the model joins the scene, so that no state change is missed.
        model.Get<LockedBoxEntity>().StateChanged += OnBoxStateChanged;
        boxPivot.Add(model);

        (earnedCoins.Text, earnedGems.Text) = (resources.coins.ToString("N0"), resources.gems.ToString("N0"));
        // Counts pieces, not kinds: three of one part and two of another show as 5.
        earnedParts.Text = resources.parts.Sum(pair => pair.count).ToString("N0");
        Open(resources.parts);
    }

    /// <summary>Skips to the loot, or closes the dialog if that is showing.</summary>
    public void ClaimButtonTapped()
    {
        if (!contentPresented)
        {
            ShowAllElements();
            return;
        }
        StopRoutines();
        // With the default multiplier, the box is gone after three quarters of the element's
        // Duration.
        disposal = MainMenuScript.Instance.StartRoutine(DisposePivotObject(element.Duration * boxDecayDurationMultiplier));
        element.Hide();
    }

    public void ShowAllElements()
    {
        if (contentPresented) return;
        contentPresented = true;
        Element[] targets = [.. animatedElements, .. PartViews];
        // The position in the list sets the delay: at 0.1 seconds a step, the fourth target starts
        // after 0.3.
        foreach (var (index, target) in targets.Index()) StartRoutine(Animation(target, index * animationDelay));
        // The background starts to fade in together with the first part view, which comes right
        // after the animated elements.
        if (PartViews is not []) StartRoutine(PartsPanelAnimation(animatedElements.Length * animationDelay));
        StartRoutine(AfterBoxOpenedAnimation());
    }

    void OnBoxStateChanged(object? sender, LockedBoxEntity.State state)
    {
        if (state == uiAnimationTrigger) ShowAllElements();
    }

    void Open(PartPair[] parts)
    {
        partsPanel.DestroyChildren();
        // Numbered before the empty entries are dropped, so names keep the position in the loot:
        // counts of 2, 0 and 1 give Part [0] and Part [2].
        foreach (var (index, (part, count)) in parts.Index().Where(entry => entry.Item.count > 0))
        {
            var view = Config.Prefabs.partView().Named($"Part [{index}]");
            view.Get<UIPartView>().Set(part, count);
            partsPanel.Add(view);
        }
        // Has to follow the loop above, because PartViews finds only views that have been added.
        foreach (var target in animatedElements.Concat(PartViews)) target.Scale = Vector2.Zero;
        partsPanelBackground?.Opacity = 0;
        okButton.Active = contentPresented = false;
        element.Show();
    }

    void ClearStage()
    {
        boxPivot.DestroyChildren();
        (boxPivot.LocalScale, cameraPivot.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    IEnumerator<Until?> Animation(Element target, float delay) => target.PopIn(delay, animationSpeed, animationBounce);

    IEnumerator<Until?> PartsPanelAnimation(float delay)
    {
        yield return Until.Seconds(delay);
        // Ends at once if there is no background. At an animationSpeed of 2 the fade takes half a
        // second.
        while (partsPanelBackground is { Opacity: < 1 } background)
        {
            background.Opacity = Math.Min(1, background.Opacity + animationSpeed * Time.Delta);
            yield return null;
        }
    }

    IEnumerator<Until?> AfterBoxOpenedAnimation()
    {
        okButton.Active = true;
        var start = cameraPivot.LocalPosition;
        for (var t = 0f; t < 1; t += Time.Delta / boxOpenedDuration)
        {
            cameraPivot.LocalPosition = Vector3.Lerp(start, boxOpenedCameraPosition, t);
            yield return null;
        }
        cameraPivot.LocalPosition = boxOpenedCameraPosition;
    }

    IEnumerator<Until?> DisposePivotObject(float duration)
    {
        // Starts from the present size. A duration of zero skips the loop, and with it the
        // division, and the stage is cleared at once.
        for (var size = boxPivot.LocalScale.X; size > 0 && duration > 0; size -= Time.Delta / duration)
        {
            boxPivot.LocalScale = new(size);
            yield return null;
        }
        ClearStage();
    }
}
