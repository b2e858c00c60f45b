namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>On a unit's model: tints it in its side's colour, makes it glow once it is shot, and cues its animations.</summary>
public sealed class UnitVisualBehaviour : GameEntity
{
    const float GlowPerSecond = 2;

    static readonly Material?[] cachedMaterials = new Material?[Config.MaxPlayers];

    /// <summary>The animator flag that is set while the unit dashes.</summary>
    public string booleanDashName = "";

    public string triggerIdleAnimationName = "";
    public float idleDurationMin = 5;
    public float idleDurationMax = 15;

    UnitEntity entity = null!;
    Animator? animator;
    List<MeshVisual> renderers = [];
    Material sharedMaterial = null!, material = null!;
    float emissionPower, targetEmissionPower;
    Routine? glow;

    public void OnActiveCharacterEmission()
    {
        animator?.Cancel(triggerIdleAnimationName);
        animator?[booleanDashName] = true;
        StartVisualUpdate(1);
    }

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsControlTurn) return;
        animator?[booleanDashName] = false;
        StartVisualUpdate(0);
        if (!entity.Player.IsMyControlTurn) return;
        StartRoutine(UpdateIdleAnimation(turn));
        StartRoutine(UpdateMotion());
    }

    protected override void OnCreated()
    {
        entity = Owner.GetInParent<UnitEntity>();
        animator = Owner.FindAll<Animator>().FirstOrDefault();

        // The shadow and other marks on the floor are unlit, and keep their own look.
        renderers = Owner.FindAll<MeshVisual>().FindAll(visual => visual.Material.Lit);
    }

    protected override void OnFirstFrame()
    {
        sharedMaterial = cachedMaterials[entity.Player.ID] ??= renderers[0].Material.Copy();
        sharedMaterial[PropIDs.EmissionPower] = 0;
        sharedMaterial.Color = entity.Player.TeamColor;
        material = sharedMaterial.Copy();
        Wear(sharedMaterial);
    }

    void StartVisualUpdate(float target)
    {
        targetEmissionPower = target;
        glow?.Stop();
        if (emissionPower != target) glow = StartRoutine(UpdateVisual());
    }

    IEnumerator<Until?> UpdateVisual()
    {
        Wear(material);
        while (emissionPower != targetEmissionPower)
        {
            material[PropIDs.EmissionPower] = emissionPower = Easing.Approach(emissionPower, targetEmissionPower, GlowPerSecond);
            yield return null;
        }
        if (emissionPower == 0 && material[PropIDs.MotionPower] == 0) Wear(sharedMaterial);
    }

    IEnumerator<Until?> UpdateIdleAnimation(int turn)
    {
        while (true)
        {
            yield return Until.Seconds(Rng.Range(idleDurationMin, idleDurationMax));
            if (GameScript.Turn != turn || targetEmissionPower != 0) yield break;
            animator?.Fire(triggerIdleAnimationName);
        }
    }

    // The seat's shared material has no motion, so the unit wears its own while it may take an order.
    IEnumerator<Until?> UpdateMotion()
    {
        material[PropIDs.MotionPower] = 1;
        Wear(material);
        yield return Until.Seconds(0.1f);
        while (entity.controller.canAcceptOrder) yield return null;
        material[PropIDs.MotionPower] = 0;
        if (emissionPower == 0 && targetEmissionPower == 0) Wear(sharedMaterial);
    }

    void Wear(Material worn)
    {
        foreach (var renderer in renderers) renderer.Material = worn;
    }
}
