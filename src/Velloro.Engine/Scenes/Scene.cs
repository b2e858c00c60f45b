namespace Velloro.Engine;

/// <summary>The root of one loaded scene.</summary>
public sealed class Scene : SceneObject
{
    internal Scene(string name) : base(name) { }

    internal bool IsLoaded { get; private set; }

    internal Scene Open()
    {
        IsLoaded = true;
        Refresh();
        return this;
    }
}
