using System.Reflection;
using System.Runtime.CompilerServices;

namespace App;

/// <summary>
/// Compiles the game's and the engine's methods on background threads while the main thread starts the
/// game, so the first minutes of a headless run spend less time waiting for the JIT one method at a time.
/// Compiling changes nothing the game does; a method the main thread reaches first is simply compiled
/// there as before.
/// </summary>
internal static class CodeWarmup
{
    private static int _started;

    /// <summary>Once a process: a second game in the same process (the tests run several) finds the code compiled.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var types = assemblies.SelectMany(Types).ToArray();
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            var thread = new Thread(() => Compile(types, first, workers)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
            thread.Start();
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    private static void Compile(Type[] types, int first, int step)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        for (int i = first; i < types.Length; i += step)
        {
            var type = types[i];
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException) { }
            }
        }
    }
}
