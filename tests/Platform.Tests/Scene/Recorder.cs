/*
 * Lets tests check the order of callbacks: the overrides all go through Note, and components given
 * the same list write one common sequence.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>Writes every lifecycle call into a shared journal as "name:Call".</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";

    /// <summary>
    /// Label and Journal are read at each call, so setting them later leaves earlier entries as
    /// they were.
    /// </summary>
    private void Note(string call) => Journal.Add($"{(Label.Length > 0 ? Label : Name)}:{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
