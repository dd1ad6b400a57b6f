namespace Platform.Scene;

/// <summary>
/// One entry of event wiring authored in scene data: call <see cref="Method"/> on <see cref="Target"/>
/// with an optional argument. Stored as data rather than a closure so that cloning remaps the target.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public Component? Target;
    public string Method = "";
    public object? Argument;

    public PersistentCall() { }

    public PersistentCall(Component target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }
}
