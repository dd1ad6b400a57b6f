/*
 * Finds by reflection which of the three per-frame methods a type overrides and caches the answer
 * per type, so later instances skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scene;

/// <summary>Which per-frame calls a behaviour type overrides, worked out once per type.</summary>
internal sealed record BehaviourTypeInfo(bool HasUpdate, bool HasLateUpdate, bool HasFixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    public static BehaviourTypeInfo Of(Type t) => Cache.GetOrAdd(t, static type =>
        new BehaviourTypeInfo(Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "FixedUpdate")));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in an intermediate base class counts too; only Behaviour's own empty version
        // is rejected.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
