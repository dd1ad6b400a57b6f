using Platform;

namespace Game.Content;

/// <summary>
/// Built content that comes out the same on every load and is never written afterwards (pictures drawn
/// in code, icons, meshes), made once per engine and handed to every later load. The main scene is
/// rebuilt on each return to the menu; drawing its stencils, covers and icons again each time made the
/// return take a third of a second. Whatever a step paints into, recolours or deforms must not come from
/// here: it would carry one play's changes into the next.
/// </summary>
public sealed class SharedContent
{
    private readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    public static SharedContent Of(Engine engine)
    {
        if (engine.Instances.Get<SharedContent>() is { } known) return known;
        var made = new SharedContent();
        engine.Instances.Set(made);
        return made;
    }

    /// <summary>The piece named <paramref name="key"/> for the engine building the scene, made by <paramref name="make"/> the first time.</summary>
    public static T Get<T>(string key, Func<T> make) where T : class => Of(Engine.Current).GetOrMake(key, make);

    public int Count => _made.Count;

    /// <summary>The piece named <paramref name="key"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrMake<T>(string key, Func<T> make) where T : class
    {
        if (_made.TryGetValue(key, out var known))
            return known as T ?? throw new InvalidOperationException($"shared content '{key}' is a {known.GetType().Name}, not a {typeof(T).Name}");
        var made = make();
        _made[key] = made;
        return made;
    }
}
