namespace Assets.Kestrune.Scripts.UI;

/// <summary>A dialog for the remains of a unit, which pop in one after another.</summary>
public sealed class DisassembleUnitResultPanelBehaviour : Behaviour
{
    public required Label earnedCoins, earnedGems;
    public required Element[] animatedElements;
    public required UIPartView[] partViews;

    /// <summary>In scale per second.</summary>
    public float animationSpeed = 2;

    /// <summary>The scale that an element overshoots to.</summary>
    public float animationBounce = 1.1f;

    /// <summary>The seconds between the starts of two elements.</summary>
    public float animationDelay = 0.1f;

    AnimatedElement element => (AnimatedElement)Owner;

    public void ShowResults(Resources resources)
    {
        (earnedCoins.Text, earnedGems.Text) = ($"{resources.coins:N0}", $"{resources.gems:N0}");
        Open(resources);
    }

    public void Open(Resources resources)
    {
        foreach (var (i, view) in partViews.Index())
        {
            var pair = resources.parts.ElementAtOrDefault(i);
            view.Owner.Active = pair.count > 0;
            view.Set(pair.part, pair.count);
        }

        element.Show();
        var parts = partViews.Select(view => (Element)view.Owner).Where(part => part.Active);
        foreach (var (i, target) in animatedElements.Concat(parts).Index()) StartRoutine(Animation(target, i * animationDelay));
    }

    public void ClaimButtonTapped()
    {
        StopRoutines();
        element.Hide();
    }

    IEnumerator<Until?> Animation(Element target, float delay) => target.PopIn(delay, animationSpeed, animationBounce);
}
