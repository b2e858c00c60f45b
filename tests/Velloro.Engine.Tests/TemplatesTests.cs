/*
 * Loads scenes that name what they may spawn and checks when those templates are handed to the
 * renderer for preparing. The counter in the factory numbers each build, so the names the renderer
 * collects tell both how often and from which build it was prepared. PreparingRenderer stands in
 * through the static IModelRenderer.Current, which is cleared at the end.
 */
using SkiaSharp;

namespace Velloro.Engine.Tests;

public sealed class TemplatesTests : EngineTest
{
    [Fact]
    public void What_scenes_may_spawn_is_prepared_once_as_the_first_that_names_it_comes_in_and_again_for_a_new_renderer()
    {
        var built = 0;
        var sparks = Templates.Of([() => new SceneObject($"sparks {++built}")]);
        Stage.Register("table", () => [], spawns: sparks);
        Stage.Register("practice", () => [], spawns: sparks);
        Stage.Register("menu", () => []);
        var (first, second) = (new PreparingRenderer(), new PreparingRenderer());
        IModelRenderer.Current = first;
        // The menu names no templates and prepares nothing. The first table does, and the practice
        // scene and the second table share the same list, so they add nothing.
        foreach (var scene in new[] { "menu", "table", "practice", "table" })
        {
            Stage.Load(scene);
            Run();
        }
        Assert.Equal(["sparks 1"], first.Prepared);

        IModelRenderer.Current = second;
        Stage.Load("practice");
        Run();
        // What was prepared for the first renderer is of no use to the second, so the object is
        // built again and gets the number 2.
        Assert.Equal(["sparks 2"], second.Prepared);
        IModelRenderer.Current = null;
    }

    sealed class PreparingRenderer : IModelRenderer
    {
        public List<string> Prepared { get; } = [];

        /// <summary>
        /// Throws, so that a preparation which rendered a picture would not pass unnoticed.
        /// </summary>
        public SKImage Render(SceneObject model, Lens lens, SKSizeI size) => throw new NotSupportedException();

        public void Prepare(SceneObject model) => Prepared.Add(model.Name);
    }
}
