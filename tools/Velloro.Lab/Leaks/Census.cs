using System.Reflection;
using System.Runtime.CompilerServices;
using SDL;
using Silk.NET.OpenGL;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>What the game holds at one moment: every object that its statics lead to, and what is on the graphics card.</summary>
sealed class Census
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const int HighestGLName = 1 << 20;

    static readonly Assembly[] Game =
        [.. new[] { "Engine", "Online", "Game", "Scenes", "Desktop" }.Select(name => Assembly.Load($"Velloro.{name}"))];

    readonly Dictionary<Type, int> counts;
    readonly int listeners;

    public Census()
    {
        (counts, listeners) = CountReachable();
        using var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Figures = new()
        {
            ["heap_mb"] = GC.GetTotalMemory(forceFullCollection: true) / 1e6,
            ["rss_mb"] = Environment.WorkingSet / 1e6,
            ["objects"] = CountOf<object>(),
            ["scene_objects"] = CountOf<SceneObject>(),
            ["behaviours"] = CountOf<Behaviour>(),
            ["listeners"] = listeners,
            ["routines"] = CountOf<Routine>(),
            ["tweens"] = CountOf<Tween>(),
            ["gl_textures"] = CountNames(gl.IsTexture),
            ["gl_buffers"] = CountNames(gl.IsBuffer),
            ["gl_framebuffers"] = CountNames(gl.IsFramebuffer),
        };
        foreach (var cache in Cache.All) Figures[FigureOf(cache)] = cache.Held;
    }

    /// <summary>The name of a cache's figure: "cache_kept_parts_pictures".</summary>
    public static string FigureOf(Cache cache) =>
        $"cache_{cache.Name.Replace(' ', '_')}_{cache.Unit.ToString().ToLowerInvariant()}";

    public OrderedDictionary<string, double> Figures { get; }

    /// <summary>The types of which there are more than there were, the worst first.</summary>
    public IEnumerable<(Type Type, int More)> GrowthSince(Census earlier) =>
        from entry in counts
        let more = entry.Value - earlier.counts.GetValueOrDefault(entry.Key)
        where more > 0
        orderby more descending
        select (entry.Key, more);

    static int CountNames(Func<uint, bool> exists) => Enumerable.Range(1, HighestGLName).Count(name => exists((uint)name));

    /// <summary>
    /// The compiler's own statics are left out: they cache at most one delegate for each lambda and method group in the code,
    /// made when that line first runs, and hold nothing else. Nor are a collection's own arrays counted, only what they hold:
    /// one that has once had something in it keeps them when it is emptied. A multicast delegate counts as many listeners as
    /// it calls.
    /// </summary>
    static (Dictionary<Type, int> Counts, int Listeners) CountReachable()
    {
        var pending = new Stack<object?>(
            from type in Game.SelectMany(assembly => assembly.GetTypes())
            where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(Declared | BindingFlags.Static)
            select field.GetValue(null));
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        while (pending.TryPop(out var item))
        {
            if (item is null || (!item.GetType().IsValueType && !seen.Add(item))) continue;
            foreach (var held in HeldBy(item)) pending.Push(held);
        }
        var listeners = seen.OfType<Delegate>().Sum(listener => listener.HasSingleTarget ? 1 : listener.GetInvocationList().Length);
        seen.ExceptWith([
            .. from collection in seen
               where collection.GetType().Namespace?.StartsWith("System.Collections") == true
               from field in FieldsOf(collection.GetType())
               where field.FieldType.IsArray
               select field.GetValue(collection)]);
        return (seen.CountBy(item => item.GetType()).ToDictionary(), listeners);
    }

    // Of the framework only the containers are opened: the rest would lead on to the server, which shares the process.
    static IEnumerable<object?> HeldBy(object item) => item switch
    {
        Delegate { HasSingleTarget: true } listener => [listener.Target],
        Delegate listeners => listeners.GetInvocationList(),
        Array array => array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>(),
        _ when item.GetType() is var type && (type.IsGenericType || Game.Contains(type.Assembly)) =>
            FieldsOf(type).Select(field => field.GetValue(item)),
        _ => [],
    };

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared | BindingFlags.Instance).Concat(FieldsOf(type.BaseType));

    int CountOf<T>() => counts.Where(entry => entry.Key.IsAssignableTo(typeof(T))).Sum(entry => entry.Value);
}
