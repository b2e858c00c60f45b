/*
 * Models a loot box from three meshes, trunk, lid and latch, so that the last two can move on
 * their own. The constructor picks metal and ornament by the box's rank, and the static methods
 * build the forms. Unlock and Open then only set a pose from a progress value, so a caller
 * animates them by calling again and again.
 */
namespace Velloro.Scenes.Models;

/// <summary>A loot box: about 2 wide and 1.7 high, standing on the origin, its lock toward -y.</summary>
public sealed class Chest : SceneObject
{
    const float Width = 2, Depth = 1.5f, Rim = 1.05f;

    readonly SceneObject lid, latch;

    public Chest(BoxModel model) : base("Box")
    {
        var rank = (int)model;
        // Ranks above 1 all get gold.
        var metal = rank switch { 0 => Paint.Bronze, 1 => Paint.Silver, _ => Paint.Gold };
        var material = new Material { Color = Theme.Own };
        Metal = metal.Color;
        // The lid's form is shifted forward by half the depth and its object back by as much, so
        // it stays in place but turns about the rear edge: its front at y -0.75 lies at -1.5 from
        // the hinge at 0.75.
        this.Add(
            Part(Trunk(metal, rank)),
            Part(Lid(metal, rank).Move(0, -Depth / 2, 0)).At(0, Depth / 2, Rim).As(out lid),
            Part(Latch(metal)).At(0, -Depth / 2 - 0.05f, Rim - 0.24f).As(out latch));

        SceneObject Part(Form form) => new SceneObject().With(new MeshVisual { Mesh = form.ToMesh(), Material = material });
    }

    /// <summary>The colour of its fittings, for sparks to match.</summary>
    public Color Metal { get; }

    /// <summary>Turns the lock and pushes it out: 0 is locked, 1 unlocked.</summary>
    public void Unlock(float progress)
    {
        latch.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, progress * MathF.PI / 2);
        // The push is a uniform swelling, up to 1.3 times the size where the pulse is 1.
        latch.LocalScale = new Vector3(1 + 0.3f * Ease.Pulse(progress));
    }

    /// <summary>Swings the lid back on its hinge: 0 is shut, 1 wide open.</summary>
    public void Open(float progress) => lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.9f * progress);

    /// <summary>
    /// One post, paired and then turned by half a circle, gives all four corners. The glowing sheet
    /// lies at 1.055, just over the upper band's top at 1.05, and shows when the lid opens. Rank 2
    /// has three bars a side, at heights 0.36, 0.51 and 0.66.
    /// </summary>
    static Form Trunk(Paint metal, int rank) => Form.Join(
        Forms.RoundedBox(Width - 0.1f, Depth - 0.1f, Rim - 0.04f, 0.06f).Raise(Rim / 2).In(Paint.Deck),
        Band(0.18f).Raise(0.09f).In(metal),
        Band(0.14f).Raise(Rim - 0.07f).In(metal),
        Forms.RoundedBox(0.24f, 0.24f, Rim - 0.1f, 0.07f).Move(Width / 2 - 0.11f, Depth / 2 - 0.11f, Rim / 2)
            .Paired().Around(2).In(metal),
        Forms.Flat(Outline.Rectangle(Width - 0.3f, Depth - 0.3f)).Raise(Rim + 0.005f).In(new(Color.Hex(0xFFD877), Emission: 1)),
        Form.Join(Enumerable.Range(0, rank + 1).Select(bar =>
            Forms.RoundedBox(0.3f, Depth - 0.04f, 0.06f, 0.02f, 1).Move(0.52f, 0, 0.36f + 0.15f * bar))).Paired().In(Paint.Trim),
        Forms.Torus(0.2f, 0.045f, 14).TurnY(90).Move(Width / 2 - 0.03f, 0, 0.55f).Paired().In(metal));

    /// <summary>
    /// Heights count from the rim. The underside is turned to face down and lies at 0.01, above the
    /// trunk's glowing sheet at 0.005, so the two don't flicker through each other.
    /// </summary>
    static Form Lid(Paint metal, int rank) => Form.Join(
        Band(0.14f).Raise(0.085f).In(metal),
        Forms.Flat(Outline.Rectangle(Width - 0.3f, Depth - 0.3f)).TurnX(180).Raise(0.01f).In(Paint.Deck),
        Vault(Width - 0.1f, 0).In(Paint.Deck),
        Vault(0.26f, 0.05f).Move(Width / 2 - 0.13f, 0, 0).Paired().In(metal),
        Vault(rank > 0 ? 0.6f : 0.3f, 0.04f).In(metal),
        rank > 1 ? Forms.Ball(0.2f, 6).Raise(0.68f).In(Paint.Trim) : Form.None);

    /// <summary>
    /// Built upright and tipped at the end, which turns up into -y, the front. Its axis is then y,
    /// the one Unlock turns it about.
    /// </summary>
    static Form Latch(Paint metal) => Form.Join(
        Forms.Drum(0.28f, 0.1f, 0.05f, 16).In(metal),
        Forms.Drum(0.2f, 0.12f, 0.03f, 16).In(Paint.Glass),
        Forms.RoundedBox(0.1f, 0.28f, 0.06f, 0.028f).Raise(0.13f).In(Paint.Trim)).TurnX(90);

    /// <summary>
    /// Shared by trunk and lid so that their edges line up. It is centred on z = 0, so callers
    /// raise it by half its height or more.
    /// </summary>
    static Form Band(float height) => Forms.RoundedBox(Width + 0.06f, Depth + 0.06f, height, 0.05f);

    /// <summary>A slice of the lid's arch, standing proud of it by so much.</summary>
    static Form Vault(float width, float proud) => Forms
        .Extrusion([.. Outline.Arc(Vector2.Zero, Depth / 2 - 0.1f + proud, 0, 180, 10)], width, 0.05f, 1)
        .TurnX(90).TurnZ(90).Scale(1, 1, 0.7f).Raise(0.14f);
}
