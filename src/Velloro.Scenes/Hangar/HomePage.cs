using Velloro.Scenes.Workshop;

namespace Velloro.Scenes.Hangar;

/// <summary>The hangar at a glance: the player, their formation, the free pack and the units that they own.</summary>
static class HomePage
{
    const float ShowcaseSize = 230;

    /// <summary>
    /// The pictures that this page shows as it opens: the first unit as it starts to turn, and every type among the owned
    /// units in the list. The later frames of the turn come one every few frames as it turns, which costs no frame much.
    /// Read from a copy of the units, which may change as they are read.
    /// </summary>
    public static IEnumerable<(Sprite Sprite, float Width)> FirstLook()
    {
        Unit[] units = [.. Database.Instance.OwnedUnits.Values];
        if (units is [var chosen, ..]) yield return (chosen.unitType.Portraits[UIUnitView.FirstFrame], ShowcaseSize);
        foreach (var type in units.Select(unit => unit.unitType).Distinct())
            yield return (type.Portrait, UnitWidgets.CellPortraitSize);
    }

    public static UIPage Build(Action<UIPageType> open) => Kit.Page(
        "HomePage",
        Kit.Row(
            ProfileCard.Build(out var nickname, out var rating).Wide(520),
            Kit.Column(
                Shortcut("MyFormation", "Formation", FormationDots()).OnClick(() => open(UIPageType.Formation)),
                Shortcut("Packs", "Surprise packs", Pack(out var marker)).OnClick(() => open(UIPageType.Shop))).Wide(380),
            OwnedUnits().Grow()))
        .Attach(new CustomizeMainPage { userNickname = nickname, userLv = rating, boxMarker = marker });

    static Button Shortcut(string name, string caption, Element picture) =>
        new Button(Theme.PanelShape).Named(name).Grow().Pad(24).Add(Kit.Column(
            Kit.Row(Kit.Label(Theme.Heading, caption).Grow(), Kit.Icon(Art.Icon("chevron-right"), 30).Tinted(Theme.Muted)),
            Kit.Group(picture).Grow()));

    static Element FormationDots()
    {
        Image[] dots = [.. Enumerable.Range(0, FormationType.SIZE).Select(_ => Kit.Dot(Theme.Line, 36))];
        return Kit.Grid(FormationType.SIDE, 36, 18).Add(dots).Anchor(Corner.Center)
            .With(new SmallFormationArranger { circles = dots });
    }

    static Element Pack(out Image marker)
    {
        var badge = marker = Kit.Tag("Free pack ready", Theme.Ready).Anchor(Corner.Bottom);
        Tween.Run(badge, 1.4f, t => badge.Scale = new(1 + 0.06f * Ease.Pulse(t)), Ease.Linear).Repeat();
        return Kit.Group(Kit.Icon(Sprite.Load("packs/free"), 220).Margin(0, 0, 0, 36), badge);
    }

    static Image OwnedUnits()
    {
        var chosen = Kit.Card(Kit.Row(
            36,
            UnitWidgets.Portrait(out var view, ShowcaseSize),
            Kit.Column(8, Kit.Label(Theme.Display).As(out var name), Kit.Stars(out var stars, 40).Anchor(Corner.Left))
                .Wide(340).Anchor(Corner.Center)).Anchor(Corner.Center));
        var reactor = chosen.Attach(new GeneralUnitReactor { unitView = view, unitNameLabel = name, rankStars = stars });
        return Kit.Panel(Kit.Column(chosen, UnitWidgets.List(out _, reactor, columns: 5).Grow()));
    }
}
