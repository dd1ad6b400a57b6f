using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>
/// Journals its lifecycle calls and "Ping" messages, and runs a hook the first time one of them
/// fires, so a case can make a callback reach back into the walk that called it.
/// </summary>
internal sealed class Scripted : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";
    public Action? OnEnableOnce, OnDisableOnce, OnPingOnce;

    private void Note(string call) => Journal.Add($"{Label}:{call}");

    private static void Fire(ref Action? hook)
    {
        var h = hook;
        hook = null;
        h?.Invoke();
    }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable()
    {
        Note("OnEnable");
        Fire(ref OnEnableOnce);
    }

    protected internal override void OnDisable()
    {
        Note("OnDisable");
        Fire(ref OnDisableOnce);
    }

    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping()
    {
        Note("Ping");
        Fire(ref OnPingOnce);
    }
}
