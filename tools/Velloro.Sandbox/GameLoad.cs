/*
 * Runs a delegate against a separate set of statics by moving it into another load context. Invoke
 * rebuilds the delegate with a Copier aimed at this context, calls it, and rebuilds the result
 * with a second Copier aimed at Default. Mapping a private type asks the target context for its
 * assembly, and IsPrivate decides both there and in Load which assemblies exist twice.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velloro.Sandbox;

/// <summary>
/// A private copy of the engine, the game and whatever drives them. The game keeps its services in statics, so this is
/// what makes one device independent of another, and one test of the next.
/// </summary>
sealed class GameLoad : AssemblyLoadContext
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly string[] Shared = ["Velloro.Sandbox", "Velloro.Online", "Velloro.Protocol", "Velloro.Server"];

    public T Invoke<T>(Func<T> code)
    {
        var inside = (Delegate)new Copier(this).Copy(code)!;
        // DoNotWrapExceptions lets an exception from the code reach the caller as itself, not
        // inside a TargetInvocationException.
        var result = inside.Method.Invoke(inside.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
        return (T)new Copier(Default).Copy(result)!;
    }

    /// <summary>
    /// Null leaves the name to the default context, so shared and framework types stay identical on
    /// both sides.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsPrivate(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    static bool IsPrivate(AssemblyName name) =>
        name.Name!.StartsWith("Velloro.", StringComparison.Ordinal) && !Shared.Contains(name.Name);

    /// <summary>Rebuilds a value from the types of another load. What has the same type in both is passed as it is.</summary>
    sealed class Copier(AssemblyLoadContext target)
    {
        readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

        public object? Copy(object? value)
        {
            if (value is null) return null;
            if (copies.TryGetValue(value, out var known)) return known;

            var type = Map(value.GetType());
            // Delegates come first because a Func of int has the same type in both loads while its
            // target may still need copying. An object enters copies before its fields are filled,
            // so a field that leads back to it finds the copy instead of recursing.
            return value switch
            {
                Delegate code => Delegate.CreateDelegate(type, Copy(code.Target), Map(code.Method)),
                _ when type == value.GetType() => value,
                Array array => CopyItems(array, Array.CreateInstanceFromArrayType(type, array.Length)),
                _ => CopyFields(value, copies[value] = RuntimeHelpers.GetUninitializedObject(type)),
            };
        }

        Array CopyItems(Array from, Array to)
        {
            for (var i = 0; i < from.Length; i++) to.SetValue(Copy(from.GetValue(i)), i);
            return to;
        }

        object CopyFields(object from, object to)
        {
            // Reflection does not list a base class's private fields on the derived type, so each
            // level is walked by itself.
            for (var type = from.GetType(); type is not null; type = type.BaseType)
                foreach (var field in type.GetFields(Declared))
                    Map(type).GetField(field.Name, Declared)!.SetValue(to, Copy(field.GetValue(from)));
            return to;
        }

        MethodInfo Map(MethodInfo method)
        {
            // Both loads hold the same assembly, so the metadata token finds the method even among
            // overloads.
            var mapped = Map(method.DeclaringType!).GetMethods(Declared | BindingFlags.Static)
                .Single(candidate => candidate.MetadataToken == method.MetadataToken);
            return method.IsGenericMethod ? mapped.MakeGenericMethod([.. method.GetGenericArguments().Select(Map)]) : mapped;
        }

        /// <summary>
        /// For an array of List of X with a private X, only X is looked up in the target; the array
        /// and List are rebuilt around it.
        /// </summary>
        Type Map(Type type) => type switch
        {
            { IsArray: true } => Map(type.GetElementType()!).MakeArrayType(),
            { IsConstructedGenericType: true } =>
                Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)]),
            _ when IsPrivate(type.Assembly.GetName()) =>
                target.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
            _ => type,
        };
    }
}
