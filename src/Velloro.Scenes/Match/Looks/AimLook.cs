namespace Velloro.Scenes.Match.Looks;

/// <summary>The pieces of an aim widget, which points along its x axis. They are white until given a side's colour.</summary>
public static class AimLook
{
    // The fill grows from the robot to the outer ring. The dotted ring is half power, where the drag ends and the charge begins.
    const string DiscPattern = """
        uniform float _Value, _DiskAlpha;
        vec4 pattern(vec2 p)
        {
            p *= 4.4;
            float r = length(p), level = mix(1.2, 3.2, _Value);
            float fill = inside(r - level) * (0.1 + 0.3 * pow(min(r / level, 1.0), 4.0)) * _DiskAlpha;
            float halfway = inside(abs(r - 2.2) - 0.025) * inside(sin(24.0 * atan(p.y, p.x))) * 0.55;
            float rings = max(inside(abs(r - 3.2) - 0.025) * 0.8, halfway) * _DiskAlpha;
            float arrow = inside(level + 0.15 - p.x) * inside(p.x - level - 1.15 + abs(p.y) * 1.8);
            float full = step(0.995, _Value) * (0.5 + 0.5 * sin(22.0 * time));
            float lines = max(inside(abs(r - level) - 0.045), arrow);
            return vec4(vec3(1.0 + full), max(max(fill * (1.0 + 0.5 * full), rings), lines));
        }
        """;

    // A wide fan that narrows and reaches farther as the power grows.
    const string FanPattern = """
        uniform float _Scale;
        vec4 pattern(vec2 p)
        {
            p *= 6.0;
            float r = length(p), reach = mix(5.8, 2.2, _Scale);
            float fan = inside(abs(atan(p.y, p.x)) - mix(0.1, 0.85, _Scale)) * inside(r - reach) * inside(1.25 - r);
            float waves = 0.12 * inside(sin(6.0 * r - 8.0 * time));
            return vec4(1.0, 1.0, 1.0, fan * max(0.12 + 0.3 * r / reach + waves, inside(reach - 0.14 - r)) * step(_Scale, 0.999));
        }
        """;

    const string RingPattern = """
        vec4 pattern(vec2 p)
        {
            float r = length(p) * 1.7, size = 1.43 + 0.06 * sin(4.0 * time);
            float arcs = inside(abs(r - size) - 0.055) * inside(sin(4.0 * atan(p.y, p.x) + 3.0 * time) - 0.75);
            return vec4(1.0, 1.0, 1.0, max(arcs, 0.16 * inside(r - size)));
        }
        """;

    const string DotsPattern = """
        uniform float _Length;
        vec4 pattern(vec2 p)
        {
            float along = (p.x + 1.0) / 2.0 * _Length;
            vec2 fromDot = vec2((fract(along / 0.62 - 2.0 * time) - 0.5) * 0.62, p.y * 0.2);
            return vec4(1.0, 1.0, 1.0, 1.8 * inside(length(fromDot) - 0.125) * smoothstep(1.0, 1.5, along));
        }
        """;

    const string PlatePattern = """
        vec4 pattern(vec2 p)
        {
            return vec4(1.0, 1.0, 1.0, inside(length(vec2(max(abs(p.x) * 4.0 - 3.0, 0.0), p.y)) - 0.95));
        }
        """;

    const string KnobPattern = "vec4 pattern(vec2 p) { return vec4(1.0, 1.0, 1.0, inside(length(p) - 0.95)); }";

    /// <summary>Shows its material's value, the power, from 0 to 1.</summary>
    public static SpriteVisual Disc()
    {
        var disc = Decals.Round(DiscPattern, 4.4f, Color.White, FloorOrder.Aim, glow: 0.5f);
        // The circle that a drag is measured by, of radius 1.25.
        disc.Material.SetVector(PropIDs.Transform, new(0.5f, 0.5f, 0.625f, 0));
        disc.Material[PropIDs.DiskAlpha] = 1;
        return disc;
    }

    /// <summary>Shows its material's scale, which is 1 less the power.</summary>
    public static SpriteVisual Fan() => Decals.Round(FanPattern, 6, Color.White, FloorOrder.Aim, glow: 0.5f);

    /// <summary>Marks a robot that can be shot.</summary>
    public static SpriteVisual ReadyRing() => Decals.Round(RingPattern, 1.7f, Theme.Ready, FloorOrder.Aim, glow: 0.5f);

    /// <summary>A line of marching dots, which ends at the first thing in its way.</summary>
    public static SceneObject GuideLine(float reach, out SpriteVisual dots)
    {
        dots = new() { Material = Material.Flat(DotsPattern, glow: 0.7f), Pivot = new(0, 0.5f), Order = FloorOrder.Aim };
        return new SceneObject("Guide").With(dots, new GuideReach { dots = dots, reach = reach });
    }

    /// <summary>A string from the robot to the pointer, for as long as the player is dragging.</summary>
    public static SceneObject Tether(Func<bool> dragging)
    {
        var line = new SpriteVisual { Color = Theme.Text.WithAlpha(0.55f), Pivot = new(0, 0.5f), Order = FloorOrder.Aim };
        var knob = Decals.Round(KnobPattern, 0.33f, Theme.Text);
        return new SceneObject("Tether")
            .Add(new SceneObject().With(knob))
            .With(line, new DragTether { line = line, knob = knob, dragging = dragging });
    }

    /// <summary>Holds a text that floats above the object's place, on a plate that keeps it legible over other robots.</summary>
    public static SceneObject SpeedLabel()
    {
        var text = new TextVisual { FontSize = 0.68f, Color = Theme.Text, Billboard = true, Order = 4 };
        var plate = Decals.Round(PlatePattern, 1, Theme.Night.WithAlpha(0.82f), order: 3);
        (plate.Size, plate.Billboard) = (new(4.1f, 1.025f), true);
        text.Material.OnTop = plate.Material.OnTop = true;
        return new SceneObject("Speed")
            .Add(new SceneObject().At(0, 1.3f, 2.2f).With(plate, text, new Backing(text, plate)))
            .With(new LabelStack(text, plate.Size));
    }

    /// <summary>Shows the plate only while there is a text on it.</summary>
    sealed class Backing(TextVisual text, Visual plate) : Behaviour
    {
        protected override void OnLateFrame() => plate.Enabled = text.Text.Length > 0;
    }
}
