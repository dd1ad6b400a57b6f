using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// An animation controller: named states, one playing at a time on the base layer, advanced by
/// <see cref="AnimatorSystem"/> each frame by deltaTime × <see cref="Speed"/> × the state's speed.
/// Events of the playing clip call methods by name on this object's components.
/// <para>
/// <see cref="Play(string)"/> always starts the state from its beginning. <see cref="Speed"/> 0 holds
/// the pose exactly where it is (the drag-driven steps toggle it between 0 and 1). Enabling the
/// animator (the component or its object) starts the default state afresh — unless a state was played
/// while it was off, or <see cref="KeepAnimatorStateOnDisable"/> asks it to carry on where it stopped.
/// </para>
/// </summary>
public sealed class Animator : Behaviour, IClipHost
{
    private const string BaseLayerPrefix = "Base Layer.";

    public List<AnimatorState> States = new();

    /// <summary>The state entered on enable; empty means the first state.</summary>
    public string DefaultState = "";

    public bool KeepAnimatorStateOnDisable;

    private readonly ClipPlayer _player;
    private AnimatorState? _state;
    private float _speed = 1f;
    private bool _enterDefault = true;
    private bool _playedWhileOff;

    public Animator() => _player = new ClipPlayer(this, this);

    /// <summary>Multiplies every state's speed; 0 pauses. Clips do not run backwards, so a negative speed counts as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    /// <summary>Adds a state; it loops when <paramref name="loop"/> says so, or else when its clip's wrap mode is Loop.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, float stateSpeed = 1f, bool? loop = null)
    {
        var s = new AnimatorState(stateName, clip, stateSpeed, loop ?? clip?.IsLooping ?? false);
        States.Add(s);
        return s;
    }

    /// <summary>Starts the state from its beginning on the base layer.</summary>
    public void Play(string stateName) => Play(stateName, 0, 0f);

    /// <summary>
    /// Starts the state at <paramref name="normalizedTime"/> (0 = its beginning). Only the base layer
    /// exists: layer 0, or −1 for "whichever layer has it".
    /// </summary>
    public void Play(string stateName, int layer, float normalizedTime = 0f)
    {
        if (layer > 0)
        {
            Engine.Log.Error($"Animator on '{Name}': layer {layer} does not exist (only the base layer)");
            return;
        }
        var s = Find(stateName);
        if (s is null)
        {
            Engine.Log.Error($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        _state = s;
        _player.Start(s.Clip, s.Loop, normalizedTime * (double)(s.Clip?.Length ?? 0f));
        _enterDefault = false;
        if (!IsActiveAndEnabled) _playedWhileOff = true;
    }

    /// <summary>The playing state's name, or "" when there is none.</summary>
    public string CurrentStateName => Current?.Name ?? "";

    /// <summary>Time in the current state over its clip's length; past 1 on a looping state, 1 at the end of one that is not.</summary>
    public float NormalizedTime => Current is null ? 0f : _player.NormalizedTime;

    /// <summary>Whether the current state has this name ("Base Layer." in front is allowed).</summary>
    public bool IsInState(string stateName) => Current is { } s && SameName(s.Name, stateName);

    /// <summary>Finds the tracks' targets again, after children were added, renamed or replaced.</summary>
    public void Rebind() => _player.Rebind();

    bool IClipHost.KeepsAdvancing => IsActiveAndEnabled && _state is not null && _speed * _state.Speed > 0f;

    void IClipHost.Tick(float deltaTime)
    {
        var s = Current;
        if (s is null) return;
        _player.Advance((double)deltaTime * _speed * Math.Max(0f, s.Speed));
        if (IsActiveAndEnabled) _player.Sample(Transform);
    }

    protected internal override void OnEnable()
    {
        Engine.GetSystem<AnimatorSystem>().Add(this);
        if (_playedWhileOff) _playedWhileOff = false;
        else if (!KeepAnimatorStateOnDisable || _state is null) _enterDefault = true;
    }

    protected internal override void OnDisable() => Engine.GetSystem<AnimatorSystem>().Remove(this);

    /// <summary>The state now playing, entering the default one first if enabling asked for it.</summary>
    private AnimatorState? Current
    {
        get
        {
            if (_enterDefault)
            {
                var s = Find(DefaultState);
                if (s is null && DefaultState.Length > 0) Engine.Log.Warning($"Animator on '{Name}': no default state '{DefaultState}', playing the first state");
                s ??= States.Count > 0 ? States[0] : null;
                if (s is not null)
                {
                    _enterDefault = false;
                    _state = s;
                    _player.Start(s.Clip, s.Loop, 0.0);
                }
            }
            return _state;
        }
    }

    private AnimatorState? Find(string stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return null;
        foreach (var s in States)
            if (SameName(s.Name, stateName)) return s;
        return null;
    }

    private static bool SameName(string stateName, string asked)
    {
        var a = asked.AsSpan();
        if (a.StartsWith(BaseLayerPrefix, StringComparison.Ordinal)) a = a[BaseLayerPrefix.Length..];
        return a.Equals(stateName, StringComparison.Ordinal);
    }
}
