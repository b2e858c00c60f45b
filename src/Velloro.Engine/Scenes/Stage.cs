using Velloro.Engine.UI;

namespace Velloro.Engine;

/// <summary>The loaded scenes. Loads are asked for at any time and happen between frames, in the order asked.</summary>
public static class Stage
{
    static readonly Dictionary<string, Definition> Definitions = [];
    static readonly Queue<(string Name, bool OnTop, TaskCompletionSource Done)> Requests = [];
    static readonly List<SceneObject> Doomed = [];
    static readonly List<Scene> Loaded = [];

    /// <summary>Raised once a scene's objects are created and enabled, before their first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised after <see cref="SceneLoaded"/> when the <see cref="Fade"/> hid the whole screen as the scene came in: a pause
    /// then goes unseen. A scene opened on top of another comes in without a fade.
    /// </summary>
    public static event Action<Scene>? SceneLoadedUnseen;

    /// <summary>What covers the whole screen between scenes while it shows in full; set by whoever builds it.</summary>
    public static AnimatedElement? Fade { get; set; }

    /// <summary>Holds what survives scene loads.</summary>
    public static Scene Persistent { get; private set; } = new Scene("Persistent").Open();

    /// <summary>The scene that <see cref="Add{T}"/> adds to; the persistent one until the first load.</summary>
    public static Scene ActiveScene { get; private set; } = Persistent;

    /// <summary>The loaded scenes from the bottom up, without the persistent one.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <param name="activeOnTop">The scene becomes the active one even when it is loaded on top of another.</param>
    /// <param name="spawns">What the scene may spawn once it is in, prepared as it comes in.</param>
    /// <param name="pictures">
    /// What the scene, or one opened on top of it without a fade, shows as it opens, with the width that each is shown at:
    /// asked anew each time the scene comes in, and made then and one a frame after.
    /// </param>
    public static void Register(
        string name, Func<IEnumerable<SceneObject>> build, bool activeOnTop = false, Templates? spawns = null,
        Func<IEnumerable<(Sprite Sprite, float Width)>>? pictures = null) =>
        Definitions[name] = new(build, activeOnTop, spawns, pictures);

    /// <summary>Prepares what the scene may spawn ahead of its load, as while a server starts before the first scene.</summary>
    public static void PrepareSpawns(string name) => Definitions[name].Spawns?.Prepare();

    /// <summary>Replaces all loaded scenes; the task may be ignored.</summary>
    public static Task Load(string name) => Request(name, onTop: false);

    public static Task LoadOnTop(string name) => Request(name, onTop: true);

    /// <summary>Puts a new object into the active scene, where it is created and enabled before this returns.</summary>
    public static T Add<T>(T item) where T : SceneObject
    {
        item.SetParent(ActiveScene);
        return item;
    }

    /// <summary>Searches every scene. Slow: for wiring and tests, not for frames.</summary>
    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Loaded.Prepend(Persistent).SelectMany(scene => scene.FindAll<T>(includeInactive)).ToList();

    internal static void RemoveAtEndOfFrame(SceneObject item) => Doomed.Add(item);

    internal static void RemoveDestroyed()
    {
        for (var i = 0; i < Doomed.Count; i++) Doomed[i].FinishDestroying();
        Doomed.Clear();
        Behaviour.DropStopped();
    }

    internal static void ServeRequests()
    {
        for (var count = Requests.Count; count > 0; count--)
        {
            var (name, onTop, done) = Requests.Dequeue();
            Log.Guard((name, onTop), static request => Open(request.name, request.onTop));
            done.SetResult();
        }
    }

    internal static void Reset()
    {
        UnloadAll();
        Persistent.Destroy();
        RemoveDestroyed();
        ActiveScene = Persistent = new Scene("Persistent").Open();
        Definitions.Clear();
        Requests.Clear();
        (SceneLoaded, SceneLoadedUnseen, Fade) = (null, null, null);
    }

    static Task Request(string name, bool onTop)
    {
        if (!Definitions.ContainsKey(name)) throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        var done = new TaskCompletionSource();
        Requests.Enqueue((name, onTop, done));
        return done.Task;
    }

    static void Open(string name, bool onTop)
    {
        // The old scene goes first, so that its singletons have stepped down before the new ones are constructed.
        if (!onTop) UnloadAll();
        var definition = Definitions[name];
        var scene = new Scene(name);
        Loaded.Add(scene);
        if (!onTop || definition.ActiveOnTop) ActiveScene = scene;
        scene.Add(definition.Build());
        if (definition.Pictures is { } pictures) scene.With(new SpritePreloader { Wanted = pictures });
        scene.Open();
        SceneLoaded?.Invoke(scene);
        // Once it has begun to go, the next frame may show the scene.
        if (Fade is { IsVisible: true, Opacity: >= 1 }) SceneLoadedUnseen?.Invoke(scene);
        definition.Spawns?.Prepare();
        Behaviour.RunFirstFrames();
        Time.ExcuseLoad();
    }

    static void UnloadAll()
    {
        for (var i = Loaded.Count - 1; i >= 0; i--) Loaded[i].Destroy();
        Loaded.Clear();
        RemoveDestroyed();
    }

    sealed record Definition(
        Func<IEnumerable<SceneObject>> Build, bool ActiveOnTop, Templates? Spawns,
        Func<IEnumerable<(Sprite Sprite, float Width)>>? Pictures);
}
