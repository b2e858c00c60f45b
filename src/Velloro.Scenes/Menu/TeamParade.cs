/*
 * Rebuilds the robots from the team data when the line-up changes, while an endless routine plays
 * the twirls. Both work on the owner's children: Redraw adds them in the order of the places, and
 * Twirls finds them by that index.
 */
namespace Velloro.Scenes.Menu;

/// <summary>Stands the player's battle team on the platform. Now and then one of them does a twirl.</summary>
sealed class TeamParade : DataBoundBehaviour
{
    const float LeaderSize = 1.45f, MemberSize = 1.25f;

    UnitType[] shown = [];

    protected override void Redraw()
    {
        // The front place goes to the player's pride.
        UnitType[] team =
        [
            .. Database.Instance.MyTeam.Units.OfType<Unit>()
                .OrderByDescending(unit => (unit.unitType.rank, unit.level))
                .Select(unit => unit.unitType),
        ];
        // Compares types only: a new level that leaves the order alone keeps the robots standing.
        if (team.SequenceEqual(shown)) return;

        shown = team;
        Owner.DestroyChildren();
        // Zip stops at the shorter list, so units beyond the last place are not shown.
        foreach (var (index, (type, place)) in team.Zip(Platform.Places).Index())
        {
            var robot = Robots.Build(type.name, Theme.Own);
            var size = index == 0 ? LeaderSize : MemberSize;
            (robot.LocalPosition, robot.LocalScale) = (place, new(0.01f));
            // The robots pop up in turn: the first waits 0.2 s, the third 0.36 s. They are shrunk
            // beforehand, or they would stand at full size during the pause.
            Tween.On(robot).Pause(0.2f + 0.08f * index)
                .Then(0.4f, t => robot.LocalScale = new(float.Lerp(0.01f, size, t)), Ease.OutBack);
            Owner.Add(robot);
        }
    }

    protected override void OnFirstFrame() => StartRoutine(Twirls());

    IEnumerator<Until?> Twirls()
    {
        // Steps of two make the order less plain: three places would give 0, 2, 1. With an even
        // number of places, half of them would never get a turn.
        for (var turn = 0; ; turn += 2)
        {
            yield return Until.Seconds(3.5f);
            // Looked up anew after each wait, as a redraw may have replaced the robots. An empty
            // place gives null and is passed over.
            Owner.Children.ElementAtOrDefault(turn % Platform.Places.Length)?.Get<Animator>().Fire(Robots.Idle);
        }
    }
}
