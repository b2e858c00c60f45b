using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Scenes.Match.Looks;

/// <summary>A hole and its warnings: violet and solid for one that stays, amber and dashed for one that closes again.</summary>
public static class HoleLook
{
    // Lines are measured in table units, so that they are as fine on the largest hole as on the smallest.
    const string Preamble = """
        uniform float _Radius, _Dashed, _Cover;
        float edge(vec2 p) { return (length(p) - 1.0) * _Radius; }

        """;

    const string Vortex = Preamble + """
        vec4 pattern(vec2 p)
        {
            float r = length(p);
            float arms = 0.5 + 0.5 * sin(3.0 * atan(p.y, p.x) + 9.0 * r + (2.5 + 2.0 * _Dashed) * time);
            float light = smoothstep(0.3, 1.0, r) * (0.1 + 0.55 * arms * arms) + 0.35 * smoothstep(-0.45, 0.0, edge(p));
            float rim = inside(-edge(p) - 0.1);
            vec3 depths = light * mix(vec3(0.8, 0.4, 1.0), vec3(1.0, 0.55, 0.4), _Dashed);
            return vec4(mix(depths, vec3(1.15), rim), inside(r - 1.0));
        }
        """;

    const string Badge = Preamble + """
        vec4 pattern(vec2 p)
        {
            float dash = mix(1.0, inside(sin(16.0 * atan(p.y, p.x) + 1.5 * time) - 0.35), _Dashed);
            float line = dash * inside(-edge(p) - 0.1);
            return vec4(vec3(max(0.22, line)), inside(edge(p)) * max(_Cover, line));
        }
        """;

    const string Seam = Preamble + """
        vec4 pattern(vec2 p) { return vec4(1.0, 1.0, 1.0, 0.16 * inside(abs(edge(p) + 0.05) - 0.03)); }
        """;

    const string Ripple = Preamble + """
        vec4 pattern(vec2 p)
        {
            float t = fract(time * 0.7);
            float wave = (length(p) - 1.0 + 0.6 * t * t) * _Radius;
            return vec4(1.0, 1.0, 1.0, inside(abs(wave + 0.05) - 0.04) * sin(PI * t) * 0.7);
        }
        """;

    const string Hatching = Preamble + """
        vec4 pattern(vec2 p)
        {
            float stripes = inside(sin((p.x - p.y) * _Radius * 4.5 - 2.0 * time));
            return vec4(1.0, 1.0, 1.0, inside(edge(p) + 0.25) * stripes * (0.15 + 0.05 * sin(5.0 * time)));
        }
        """;

    /// <summary>Everything is showing; whoever runs the hole switches the parts.</summary>
    public static SceneObject Build(float radius, bool dynamic, out HoleParts parts)
    {
        var color = dynamic ? Theme.Coins : Theme.Gems;
        // The hole that takes the whole table shares its centre with another, so its count stands apart.
        var takesTable = radius > 10;
        var count = new TextVisual { FontSize = takesTable ? 4.5f : 1.9f, Color = color, Billboard = true };
        count.Material.OnTop = true;
        count.Material.Glow = 0.3f;
        parts = new(
            uiTransform: Mark(Badge, FloorOrder.Warning, 0.5f),
            countdownLabel: count,
            effect: new SceneObject().At(0, 0, 0.2f).With(Infall(radius, color)),
            ring: Mark(Ripple, FloorOrder.Ripple, 0.6f),
            subCircle: Mark(Hatching, FloorOrder.Hatching, 0),
            holeTransform: Mark(Vortex, FloorOrder.Hole, 0.7f));
        // A faint seam shows all along where a hole may open in the middle of the table.
        var look = new SceneObject("Hole");
        if (dynamic) look.Add(Mark(Seam, FloorOrder.Seam, 0));
        return look.Add(
            parts.uiTransform, parts.subCircle, parts.holeTransform, parts.ring, parts.effect,
            new SceneObject().At(0, takesTable ? 5 : 0, 0.05f).With(count));

        SceneObject Mark(string pattern, int order, float glow)
        {
            var mark = Decals.Round(pattern, radius, color, order, glow);
            (mark.Material["_Radius"], mark.Material["_Dashed"]) = (radius, dynamic ? 1 : 0);
            // A badge on the rim has to hide the rail behind its count; the others must leave the floor in sight.
            mark.Material["_Cover"] = dynamic || takesTable ? 0.3f : 0.75f;
            return new SceneObject().At(0, 0, 0.02f).With(mark);
        }
    }

    static ParticleEmitter Infall(float radius, Color color) => new()
    {
        Local = true,
        Rate = 7 * radius,
        Radius = radius * 1.15f,
        Speed = -radius * 0.7f,
        Swirl = -1.6f,
        Lifetime = 1.3f,
        Size = (0.14f, 0.3f),
        FadeIn = 0.25f,
        Colors = (color, Color.White),
    };
}
