using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scene;

/// <summary>
/// Calls methods by name: delayed calls, animation events, messages and event wiring authored in scene
/// data. Look-ups are cached per (type, name, argument kind). An unknown name is a logged error.
/// </summary>
public static class MethodDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();
    // Invokers take the argument as it is, with no array per call; the parameter is read once.
    private static readonly ConcurrentDictionary<MethodInfo, (MethodInvoker Invoker, ParameterInfo? Parameter)> Invokers = new();

    // Per thread, as each engine runs on its own; a receiver may send again, one depth further down.
    [ThreadStatic] private static SnapshotStack<Component>? _receivers;

    /// <summary>The method with this name taking no argument, or one argument the value fits.</summary>
    public static MethodInfo? Resolve(Type type, string name, Type? argumentType) => Cache.GetOrAdd((type, name, argumentType), static key =>
    {
        var (t, n, argType) = key;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        MethodInfo? noArg = null, oneArg = null;
        for (var cur = t; cur is not null; cur = cur.BaseType)
        {
            foreach (var m in cur.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) noArg ??= m;
                else if (ps.Length == 1 && (argType is null ? !ps[0].ParameterType.IsValueType || Nullable.GetUnderlyingType(ps[0].ParameterType) is not null
                                                            : Fits(ps[0].ParameterType, argType)))
                    oneArg ??= m;
                else if (ps.Length == 1 && ps[0].HasDefaultValue) oneArg ??= m;
            }
        }
        return argType is not null ? oneArg ?? noArg : noArg ?? oneArg;
    });

    private static bool Fits(Type param, Type arg) =>
        param.IsAssignableFrom(arg) || (IsNumeric(param) && IsNumeric(arg));

    private static bool IsNumeric(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long);

    /// <summary>Calls the named method on one component. Returns false (and logs) when it has none.</summary>
    public static bool Call(Component target, string methodName, object? argument = null, bool logMissing = true)
    {
        var m = Resolve(target.GetType(), methodName, argument?.GetType());
        if (m is null)
        {
            if (logMissing) target.Engine.Log.Error($"'{target.Name}' ({target.GetType().Name}) has no method '{methodName}'");
            return false;
        }
        Invoke(target, m, argument);
        return true;
    }

    /// <summary>Calls the named method on every component of the object that has it.</summary>
    public static void SendMessage(GameObject go, string methodName, object? argument, bool requireReceiver)
    {
        bool any = false;
        var receivers = _receivers ??= new();
        // A snapshot: a receiver may add or destroy components of the object.
        var components = receivers.Take(go.components);
        try
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed || (c is Behaviour b && !b.isOn && go.ActiveInHierarchy && b.awoken && !b.Enabled)) continue;
                var m = Resolve(c.GetType(), methodName, argument?.GetType());
                if (m is null) continue;
                any = true;
                Invoke(c, m, argument);
            }
        }
        finally { receivers.Release(); }
        if (!any && requireReceiver) go.Engine.Log.Error($"SendMessage '{methodName}' on '{go.Name}' found no receiver");
    }

    private static void Invoke(Component target, MethodInfo m, object? argument)
    {
        var (invoker, p) = Invokers.GetOrAdd(m, static m =>
        {
            var ps = m.GetParameters();
            return (MethodInvoker.Create(m), ps.Length == 0 ? null : ps[0]);
        });
        // A value that does not convert is the caller's fault and goes up to it; a fault inside the method is logged.
        object? arg = p is null ? null
            : argument is null ? (p.HasDefaultValue ? p.DefaultValue : null)
            : p.ParameterType.IsInstanceOfType(argument) ? argument
            : Convert.ChangeType(argument, p.ParameterType, System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (p is null) invoker.Invoke(target);
            else invoker.Invoke(target, arg);
        }
        catch (Exception e)
        {
            target.Engine.Log.Exception(e, $"{target.GetType().Name}.{m.Name} on '{target.Name}'");
        }
    }
}
