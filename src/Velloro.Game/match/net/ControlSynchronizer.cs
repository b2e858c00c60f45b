using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>Beside a seat: streams its aims while it is played here, and shows them while it is played elsewhere.</summary>
public sealed class ControlSynchronizer : Behaviour, IObservedStream
{
    /// <summary>An easing never arrives; below this, a cancelled aim counts as gone.</summary>
    const float FaintestPower = 0.01f;

    /// <summary>The last power (x) and angle (y) that came for each unit index.</summary>
    readonly Vector2[] syncDataset = new Vector2[Config.MaxCharacterPerGame];

    Player player = null!;
    int oldTurn;

    /// <summary>It runs only during a match, which switches it on.</summary>
    public ControlSynchronizer() => Enabled = false;

    void IObservedStream.Write(ValueWriter writer) => writer.WriteUnits(
        player.IsMyControlTurn || player.IsMyPhysicsTurn ? player.Units : [],
        static unit => new Vector2(unit.controller.Power, unit.controller.AimingAngle));

    void IObservedStream.Read(ValueReader reader, MessageInfo info) => PeerInput.Accept("an aim", info, () =>
    {
        foreach (var (index, aim) in reader.ReadUnits<Vector2>(static aim => float.IsFinite(aim.LengthSquared())))
            syncDataset[index] = aim;
    });

    protected override void OnCreated() => player = Owner.Get<Player>();

    protected override void OnEnabled()
    {
        Array.Clear(syncDataset);
        (player.networkView.Observed, oldTurn) = (this, 0);
    }

    protected override void OnDisabled() => player.networkView.Observed = null;

    protected override void OnFrame()
    {
        if (player.IsLocal || !player.IsMyControlTurn) return;

        var isNewTurn = oldTurn != GameScript.Turn;
        oldTurn = GameScript.Turn;
        foreach (var unit in player.Units)
        {
            if (unit?.controller is not { canAcceptOrder: true } controller) continue;
            if (isNewTurn) (controller.Power, controller.AimingAngle) = (0, 0);
            else Ease(controller, syncDataset[unit.index].X, syncDataset[unit.index].Y);
        }
    }

    static void Ease(Controller controller, float power, float angle)
    {
        var eased = Easing.Chase(controller.Power, power, Config.ControllVisualPowerLerpSpeed);
        controller.Power = Math.Max(eased, power) < FaintestPower ? 0 : eased;
        controller.AimingAngle = CFloat.LerpRadian(
            CFloat.ClampRadian(controller.AimingAngle), angle, Time.Delta * Config.ControllVisualAimingLerpSpeed);
    }
}
