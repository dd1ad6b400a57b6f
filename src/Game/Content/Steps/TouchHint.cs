using Game.activities.phone;
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// A hint (a hand or an arrow) that sweeps to and fro to show the gesture, and goes away for good the
/// first time the player presses after it has shown: by then they know what to do. A press while it still
/// waits to show (picking a colour while the camera glides) leaves it to come, or the player who
/// pressed early would never be told. Once shown, a press on the UI counts too, since some hints point
/// at a row of buttons. A press while a full-screen ad covers the game, or a moment after it went, was
/// aimed at the ad (its close button, just as it closed by itself) and leaves the hint too.
/// </summary>
public sealed class TouchHint : Behaviour
{
    /// <summary>How far the hint travels each way from where it starts, in its parent's units.</summary>
    public Vector3 sweep = new(120f, 0f, 0f);

    /// <summary>
    /// For a drag that goes one way (the card down the glass): the hint runs from where it starts to the
    /// end of <see cref="sweep"/>, rests there a moment and starts over, rather than swinging about its start.
    /// </summary>
    public bool oneWay;

    /// <summary>Off for a hint its step takes away itself, at the gesture it shows (the stencil's last peel).</summary>
    public bool hideOnPress = true;

    /// <summary>Sweeps per second.</summary>
    public float speed = 0.8f;

    /// <summary>
    /// Seconds the hint stays out of sight after it is first shown: a hint placed on the screen, not on its
    /// target, would point at whatever the camera passes while it still glides to the step's view.
    /// </summary>
    public float showAfter;

    private Vector3 _home;
    // A hint on a canvas is placed by its layout box, which ignores the transform's position.
    private RectTransform? _box;
    private Vector2 _boxHome;
    private float _phase;
    private float _waited;
    private int _shownOnFrame = -1;

    /// <summary>
    /// A hint a press brings (the knife's, once a tap has put the vegetable on the board) is not the
    /// hint that press answered: that frame's press leaves it on the screen.
    /// </summary>
    protected override void OnEnable() => _shownOnFrame = Engine.Time.FrameCount;

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        _box = GetComponent<RectTransform>();
        if (_box is not null) _boxHome = _box.AnchoredPosition;
        if (showAfter > 0f) ShowParts(false);
    }

    protected override void Update()
    {
        if (_waited < showAfter)
        {
            _waited += Engine.Time.DeltaTime;
            if (_waited < showAfter) return;
            ShowParts(true);
        }
        else if (hideOnPress && Engine.Input.GetMouseButtonDown(0) && Engine.Time.FrameCount != _shownOnFrame && PhoneStep.PressIsPlay())
        {
            GameObject.SetActive(false);
            return;
        }
        _phase += Engine.Time.DeltaTime * speed * MathF.Tau;
        float along = oneWay ? Run(_phase) : MathF.Sin(_phase);
        if (_box is not null) _box.AnchoredPosition = _boxHome + new Vector2(sweep.X, sweep.Y) * along;
        else Transform.LocalPosition = _home + sweep * along;
    }

    /// <summary>Each sweep: eased from 0 to 1 over its first four fifths, then held at 1.</summary>
    private static float Run(float phase)
    {
        float t = MathF.Min(1f, (phase / MathF.Tau % 1f) * 1.25f);
        return t * t * (3f - 2f * t);
    }

    private void ShowParts(bool on)
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(on);
    }
}
