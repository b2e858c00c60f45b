/*
 * Prepares the templates for a match and registers a scene for each table. Register fills
 * Config.Prefabs, gathers the templates from it and gives the Stage a callback for each scene
 * name. That callback runs Build, which lays out the managers, table, bumpers, holes, spawn
 * points, cameras and HUD from a TableLayout. Robots and seats are not part of that list; they
 * come from the factories stored in the prefabs.
 */
using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;
using Velloro.Scenes.Match.Looks;

namespace Velloro.Scenes.Match;

/// <summary>The scenes in which matches are played, one for each table, and the templates of what takes part.</summary>
public static class MatchScene
{
    // The cycle of seven is odd, so that the holes open after each seat's shot in turn.
    static readonly DynamicHoleConfig HoleRhythm = new(duration: 2, delay: 3);

    /// <summary>Registers the match's scenes and supplies its templates.</summary>
    /// <returns>Every template that a match may spawn, for a scene that plays as a match does.</returns>
    public static Templates Register()
    {
        Config.Prefabs.player = () => new SceneObject("Seat").With(new Player(), new ControlSynchronizer());
        // The explicit type arguments make each entry a function, so a robot is built when it is
        // called. Entries keep the order of UnitType.UnitTypes.
        Config.Prefabs.characters = [.. UnitType.UnitTypes.Select<UnitType, Func<SceneObject>>(type => () => Robot(type))];
        UnitLook.Supply(Config.Prefabs);

        // This has to follow the assignments above, since ToArray copies what Spawned yields at
        // this moment.
        var spawned = Templates.Of(Config.Prefabs.Spawned.ToArray());
        // Zip stops at the shorter list, so a further scene name is registered only if a layout is
        // added for it too.
        foreach (var (name, table) in SceneNames.GameScenes.Zip([TableLayout.First, TableLayout.Second]))
            Stage.Register(name, () => Build(table), spawns: spawned);
        return spawned;
    }

    static IEnumerable<SceneObject> Build(TableLayout table)
    {
        // Both are made ahead of the list because several entries share them: the listener hides
        // this HUD, and the cameras take it along with the match's character group.
        var (match, hud) = (new GameScript(), MatchHud.Build());
        return
        [
            new SceneObject("Match").With(
                new ComponentManager(),
                match,
                new RPCManager(),
                new HumanControllerManager(),
                new AIManager(),
                new InGameNotficationManager(),
                new ControlSoundFxManager(),
                new GameEventListener(UITriggerEvents.HideGameSceneCanvas, () => hud.Active = false)),
            Space.Match(),
            TableLook.Build(table.Wall).With(new Wall { Corners = table.Wall }),
            .. table.Bumpers.Select(Bumper),
            .. table.Holes.Select(Hole),
            new SceneObject("Spawn points").Add(Enumerable.Range(0, Config.MaxCharacterPerGame).Select(SpawnPoint)),
            MatchCameras.Build(match.controlledCharactersGroup, hud),
            hud,
        ];
    }

    static SceneObject Bumper(TableLayout.Spot spot) =>
        Placed(TableLook.Bumper(spot.Radius), spot.Centre).With(new Bumper { Radius = spot.Radius });

    /// <summary>
    /// The index is the hole's position in table.Holes and is stored as a byte, which leaves room
    /// for 256 distinct ones. A hole without an ActiveTurn becomes dynamic and follows HoleRhythm;
    /// one with a turn becomes static and keeps that turn.
    /// </summary>
    static SceneObject Hole(TableLayout.Hole hole, int index)
    {
        var (centre, radius) = hole.Spot;
        var look = HoleLook.Build(radius, dynamic: hole.ActiveTurn is null, out var parts);
        return Placed(look, centre).With(hole.ActiveTurn is { } turn
            ? new StaticHoleEntity { index = (byte)index, radius = radius, parts = parts, activeTurn = turn }
            : new DynamicHoleEntity { index = (byte)index, radius = radius, parts = parts, config = HoleRhythm });
    }

    static SceneObject SpawnPoint(int index)
    {
        // Neighbouring indices go to different seats: with two players, index 4 is cell 2 of seat
        // 0 and index 5 is cell 2 of seat 1.
        var (cell, seat) = Math.DivRem(index, Config.MaxPlayers);
        return Placed(new SceneObject(), TableLayout.SpawnPoint(seat, cell)).With(new CharacterSpawner { index = index });
    }

    static SceneObject Robot(UnitType type)
    {
        var model = UnitLook.Build(type);
        // The body and the unit are kept in variables because they are both attached to the robot
        // and referred to by its other components. The model becomes a child, so what hangs below
        // it can find the unit by searching upward.
        var unit = new UnitEntity { rigidbody = new Body(), visual = model.Get<UnitVisualBehaviour>() };
        return new SceneObject(type.name)
            .With(unit.rigidbody, unit, new UnitTurnController { entity = unit }, new CrashEffect { character = unit })
            .Add(model);
    }

    static SceneObject Placed(SceneObject item, Vector2 place) => item.At(place.X, place.Y);
}
