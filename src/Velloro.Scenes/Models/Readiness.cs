namespace Velloro.Scenes.Models;

/// <summary>
/// Has the renderer ready, as its scene comes in, what the scene makes later on: it would otherwise compile shaders as a shot
/// lands or a box opens.
/// </summary>
sealed class Readiness(params Func<SceneObject>[] templates) : Behaviour
{
    /// <summary>The effects, widgets and robots that a match makes as it goes.</summary>
    public static Readiness OfMatch()
    {
        var made = Config.Prefabs;
        return new(
        [
            made.crashEffect, made.allyDestroyEffect, made.enemyDestroyEffect, made.aimUI_Lv0, made.aimUI_Lv1, made.aimUI_Lv2,
            made.speedText, made.characterTrails, made.absorbingEffect, made.chargingEffect, .. made.characters,
        ]);
    }

    /// <summary>The boxes that open in a dialog.</summary>
    public static Readiness OfBoxes() =>
        new([.. Enum.GetValues<BoxModel>().Select(model => (Func<SceneObject>)(() => Config.Prefabs.box(model)))]);

    protected override void OnFirstFrame()
    {
        if (IModelRenderer.Current is not { } renderer) return;
        foreach (var template in templates) renderer.Prepare(template());
    }
}
