namespace Velloro.Engine;

/// <summary>
/// What a scene may spawn as it goes, which the renderer has ready. A scene names them when it is registered, and they are
/// built and handed to the renderer once, as the first scene that names them comes in behind its fade: a frame in play would
/// otherwise compile shaders as a shot lands or a box opens. Scenes that spawn the same share one.
/// </summary>
public abstract class Templates
{
    IModelRenderer? preparedFor;

    /// <summary>
    /// While set, the renderer adds here, on every frame, what it draws in a scene before anything prepared it, for the lab: a
    /// template that no scene names, say.
    /// </summary>
    public static ICollection<string>? Unprepared { get; set; }

    public static Templates Of(IEnumerable<Func<SceneObject>> templates) => new Listed(templates);

    /// <summary>Prepares them unless they have been; a new renderer has none ready.</summary>
    public void Prepare()
    {
        if (IModelRenderer.Current is not { } renderer || renderer == preparedFor) return;
        preparedFor = renderer;
        foreach (var spawned in Build()) renderer.Prepare(spawned);
    }

    /// <summary>Builds each anew, as it is read.</summary>
    protected abstract IEnumerable<SceneObject> Build();

    sealed class Listed(IEnumerable<Func<SceneObject>> templates) : Templates
    {
        protected override IEnumerable<SceneObject> Build()
        {
            foreach (var template in templates) yield return template();
        }
    }
}
