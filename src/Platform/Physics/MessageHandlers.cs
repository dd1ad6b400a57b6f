/*
 * Resolves a handler by walking the class chain from the component's own type up to, but not
 * including, Component, so the most derived match wins. For returns the cached delegate or has
 * Build search by reflection, and Build closes one of the two wrapper methods over the types it
 * found. MessageSender asks for a handler per component and skips the component on null.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// The handlers game components declare by name (OnTriggerEnter(Collider), OnMouseDown(), …), found
/// once per (type, name) and kept as delegates, so a contact or pointer frame calls them without
/// reflection or allocation. A handler may take the argument or nothing at all.
/// </summary>
internal static class MessageHandlers<TArg> where TArg : class
{
    /// <summary>
    /// A null result is stored too, so a type without the handler is searched once, not on each
    /// message. Each TArg has its own cache.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, TArg>?> Cache = new();

    public static Action<Component, TArg>? For(Type type, string name) => Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Action<Component, TArg>? Build(Type type, string name)
    {
        // DeclaredOnly makes the loop see one level at a time, which also reaches private handlers
        // of base classes that an inherited lookup would leave out.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var cur = type; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (var m in cur.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(typeof(TArg)))
                    return (Action<Component, TArg>)typeof(MessageHandlers<TArg>).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(cur, ps[0].ParameterType).Invoke(null, [m])!;
                if (ps.Length == 0)
                    return (Action<Component, TArg>)typeof(MessageHandlers<TArg>).GetMethod(nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(cur).Invoke(null, [m])!;
            }
        }
        return null;
    }

    private static Action<Component, TArg> WithArgument<TTarget, TParam>(MethodInfo m) where TTarget : Component
    {
        // An open delegate: the target is its first argument, so one delegate serves all instances
        // of the type.
        var call = m.CreateDelegate<Action<TTarget, TParam>>();
        // The cast goes through object because the compiler knows no conversion from TArg to
        // TParam; Build has already checked that it holds.
        return (c, a) => call((TTarget)c, (TParam)(object)a);
    }

    private static Action<Component, TArg> WithoutArgument<TTarget>(MethodInfo m) where TTarget : Component
    {
        var call = m.CreateDelegate<Action<TTarget>>();
        return (c, _) => call((TTarget)c);
    }
}
