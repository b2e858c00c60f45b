using System.Runtime.InteropServices;
using Velloro.Engine.UI;

namespace Velloro.Desktop;

/// <summary>Visuals in drawing order: solid ones from near to far, then see-through ones from far to near.</summary>
sealed class DrawList
{
    readonly List<Item> items = [];

    public void Clear() => items.Clear();

    /// <summary>Adds what is shown on and below an object. Models inside the UI are left to their own elements.</summary>
    public void Add(SceneObject node, in Matrix4x4 parentToEye, in Matrix4x4 worldToEye)
    {
        if (!node.Active || node.IsDestroyed) return;

        var toEye = node.LocalMatrix * parentToEye;
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is Visual { Enabled: true } visual && !IsBlank(visual))
                items.Add(new(visual, visual is ParticleEmitter { Local: false } ? worldToEye : toEye, items.Count));
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is not Element) Add(node.Children[i], toEye, worldToEye);
    }

    public ReadOnlySpan<Item> Sorted()
    {
        items.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        return CollectionsMarshal.AsSpan(items);
    }

    static bool IsBlank(Visual visual) => visual.Material.Color.A <= 0
        || visual is FlatVisual { Color.A: <= 0 } or TextVisual { Text: "" } or TextVisual { FontSize: <= 0 }
            or ParticleEmitter { Particles.IsEmpty: true };

    public readonly record struct Item(Visual Visual, Matrix4x4 ToEye, int Index)
    {
        // The eye looks along -z, so a greater z is nearer.
        public (int Layer, int Order, float Depth, int Index) Rank { get; } = Visual.Material switch
        {
            { OnTop: true } => (2, Visual.Order, ToEye.M43, Index),
            { Blend: Blend.Opaque } => (0, Visual.Order, -ToEye.M43, Index),
            _ => (1, Visual.Order, ToEye.M43, Index),
        };
    }
}
