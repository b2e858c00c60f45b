namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A robot on the table. A lost one stays present, as dead, until its fall has played out.</summary>
public sealed class UnitEntity : RoomBehaviour
{
    /// <summary>The units on the table, by <see cref="index"/>.</summary>
    public static readonly UnitEntity?[] UnitEntities = new UnitEntity?[Config.MaxCharacterPerGame];

    public required Body rigidbody;
    public required UnitVisualBehaviour visual;

    /// <summary>Over the whole match: the seats take turns, so it is slot times seats plus seat.</summary>
    public int index { get; private set; }

    /// <summary>2^n - 1 after n contacts since the last control turn began.</summary>
    public int bounceScore { get; set; }

    /// <summary>It was shot or hit since the last control turn began.</summary>
    public bool moving { get; set; }

    public SceneObject absorbingEffect { get; private set; } = null!;
    public SceneObject chargingEffect { get; private set; } = null!;

    /// <summary>Only the local player's units have one.</summary>
    public TextVisual? speedText { get; private set; }

    public Controller controller { get; private set; } = null!;
    public Unit UnitData { get; private set; } = null!;
    public bool IsDead { get; private set; }

    /// <summary>The factor on the speed at which it is shot.</summary>
    public float Velocity { get; private set; }

    public Player Player => Player.Players[index % Config.MaxPlayers];
    public int IndexForPlayer => index / Config.MaxPlayers;
    public bool IsMine => Player.IsMe;
    public Vector2 Position => rigidbody.Position;

    public void Initialize(int index, Unit unit, FormationType formation, int cell)
    {
        (this.index, UnitData) = (index, unit);
        UnitEntities[index] = this;
        Player.Add(this);
        SetupController();

        var factor = formation.buffAmounts[cell] + 1;
        var mass = unit.Mass * (formation.buffTypes[cell] == BuffType.Mass ? factor : 1);
        Velocity = unit.Speed * (formation.buffTypes[cell] == BuffType.Velocity ? factor : 1);
        Owner.LocalScale = new(unit.unitType.CalculateRealScale(mass));
        rigidbody.Mass = mass * Config.Unit.massScale;
        rigidbody.LinearDrag = Config.Unit.linearDragScale;
        rigidbody.AngularDrag = Config.Unit.angularDragScale;

        controller.aimUi.Initialize(this);
        GameScript.Instance?.OnUnitEnable(this);
    }

    /// <summary>The unit falls into the hole. Every device that sees it fall says so, and only the first word counts.</summary>
    public void Killed(HoleEntity hole)
    {
        if (IsDead) return;
        IsDead = true;
        SetupController();
        rigidbody.Halt();
        rigidbody.Simulated = false;
        Player.CountCharacters();
        StartRoutine(Fall(hole.Position));
        GameScript.Instance?.OnUnitDead(this, hole);
    }

    protected override void OnCreated() => Owner.Add(
        Config.Prefabs.characterTrails().At(0, 0, 0.1f),
        absorbingEffect = Config.Prefabs.absorbingEffect().Inactive(),
        chargingEffect = Config.Prefabs.chargingEffect().Inactive());

    protected override void OnDisabled()
    {
        Player.Remove(this);
        UnitEntities[index] = null;
        base.OnDisabled();
    }

    void SetupController()
    {
        controller?.Destroy();
        controller = Owner.Attach<Controller>(this switch
        {
            { IsDead: true } => new DummyController(),
            { IsMine: true } => new HumanInputController(),
            { Player: { IsAI: true, IsLocal: true } } => new AIInputController(),
            _ => new DummyController(),
        });
        if (controller is HumanInputController)
            speedText = Stage.Add(Config.Prefabs.speedText().With(new Follower { target = Owner })).FindAll<TextVisual>()[0];
    }

    IEnumerator<Until?> Fall(Vector2 hole)
    {
        var fullScale = Owner.LocalScale;
        var outward = Position == hole ? Vector2.Zero : Vector2.Normalize(Position - hole);
        var destination = new Vector3(hole + outward * Config.DyingMovingSpeed, Config.DyingGravity);
        SoundManager.Instance.PlayFx(Cues.Fall);

        for (var size = 1f; size > 0.2f; size *= MathF.Pow(Config.DyingZoomRatio, Time.Delta))
        {
            Owner.LocalScale = fullScale * size;
            Owner.Position = Vector3.Lerp(destination, Owner.Position, size);
            yield return null;
        }

        CameraBehaviour.Instance?.ShakeIt(0.8f);
        SoundManager.Instance.PlayFx(Cues.Wreck);
        Pool.Spawn(IsMine ? Config.Prefabs.allyDestroyEffect : Config.Prefabs.enemyDestroyEffect, new(hole, 0.5f), Owner.Parent);
        yield return null;
        Owner.Destroy();
    }
}
