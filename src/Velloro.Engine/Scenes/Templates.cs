namespace Velloro.Engine;

/// <summary>
/// Has the renderer ready what scenes spawn as they go. A scene names the templates that it may spawn when it is registered,
/// and each is built and handed to the renderer once, as the first scene that names it comes in behind its fade: a frame in
/// play would otherwise compile shaders as a shot lands or a box opens.
/// </summary>
public static class Templates
{
    static readonly HashSet<Func<SceneObject>> Prepared = [];
    static IModelRenderer? preparedFor;

    /// <summary>
    /// While set, the renderer tells here what it draws in a scene before anything prepared it, for the lab: a template that
    /// no scene names, say.
    /// </summary>
    public static Action<string>? Unprepared { get; set; }

    /// <summary>Prepares those of the templates that have not been; a new renderer starts with none.</summary>
    public static void Prepare(IEnumerable<Func<SceneObject>> templates)
    {
        if (IModelRenderer.Current is not { } renderer) return;
        if (preparedFor != renderer)
        {
            Prepared.Clear();
            preparedFor = renderer;
        }
        foreach (var template in templates)
            if (Prepared.Add(template)) renderer.Prepare(template());
    }
}
