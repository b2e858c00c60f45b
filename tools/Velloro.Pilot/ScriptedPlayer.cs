using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities.Components;

namespace Velloro.Pilot;

/// <summary>
/// Plays the local seat of every match through the input queue, at a person's pace and with a slightly unsteady hand. It runs
/// inside the game's frames, so the devices of one world can all play at once.
/// </summary>
public sealed class ScriptedPlayer(Tactics tactics, int seed) : Behaviour
{
    const float AimErrorRadians = 0.02f;

    readonly Random hand = new(seed);

    /// <summary>The shots it has played, and the turns it has skipped for want of one.</summary>
    public (int Shots, int Skips) Played { get; private set; }

    /// <summary>Presses on the unit, drags back, holds until the power is there and releases: a frame for each step.</summary>
    public static IEnumerable<Until?> Gesture(Shot shot)
    {
        var controller = shot.Unit.controller;
        var power = Math.Min(shot.Power, Math.Min(1, shot.Unit.Player.StaminaEScale));
        var fullDrag = 4 * controller.aimUi.ShootingPowerCircleRadius;
        var shortestDrag = 1.1f * MathF.Sqrt(Config.AimingCancelSqrRadius);
        var drag = power > 0.5f ? 1.1f * fullDrag : Math.Max(2 * power * fullDrag, shortestDrag);
        var grip = shot.Unit.Position - shot.Direction * drag;

        Input.Post(new InputEvent.PointerButton(PixelOf(shot.Unit.Position), Down: true));
        yield return null;
        do
        {
            Input.Post(new InputEvent.PointerMove(PixelOf(grip)));
            yield return null;
        }
        while (power > 0.5f && controller.Power > 0 && controller.Power < power && controller.canAcceptOrder);
        Input.Post(new InputEvent.PointerButton(Input.Pointer, Down: false));
        yield return null;
    }

    /// <summary>Where a point of the table is in the window.</summary>
    public static Vector2 PixelOf(Vector2 point) => CameraBehaviour.Camera?.ToScreen(new(point, 0)) ?? default;

    protected override void OnEnabled() => StartRoutine(Play());

    static bool MayAct() => GameScript.IsRunningMatch && Player.Me is { IsMyControlTurn: true };

    IEnumerator<Until?> Play()
    {
        while (true)
        {
            yield return Until.True(MayAct);
            yield return Until.Seconds(1.5f + 2 * hand.NextSingle());
            if (!MayAct()) continue;

            if (ShotPlanner.Choose(Player.Me!, tactics) is { } shot)
            {
                var slip = Matrix3x2.CreateRotation((2 * hand.NextSingle() - 1) * AimErrorRadians);
                var played = shot with { Direction = Vector2.Transform(shot.Direction, slip) };
                Played = Played with { Shots = Played.Shots + 1 };
                foreach (var wait in Gesture(played)) yield return wait;
            }
            else
            {
                Played = Played with { Skips = Played.Skips + 1 };
                var skip = Driver.PixelOf(Stage.FindAll<SkipButton>().First().button);
                Input.Post(new InputEvent.PointerButton(skip, Down: true));
                Input.Post(new InputEvent.PointerButton(skip, Down: false));
            }
        }
    }
}
