using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The in-game HUD's step icons: one per step of the level being played, the steps done in full colour,
/// the one in hand larger, the ones to come faded, so a player can see how far through the level they are.
/// </summary>
public sealed class MidIconManager : Behaviour
{
    public GameObject?[] Midicons = [];

    /// <summary>How much larger the current step's icon stands, and how faint the icons of the steps to come are.</summary>
    private const float CurrentScale = 1.25f, ToComeAlpha = 0.35f;

    private Image?[] _fills = [];
    private Color[] _colours = [];
    private int _steps = -1, _current = -1;

    protected override void Start()
    {
        _fills = new Image?[Midicons.Length];
        _colours = new Color[Midicons.Length];
        for (int i = 0; i < Midicons.Length; i++)
        {
            if (Midicons[i] is not { } icon || !icon || icon.Transform.ChildCount == 0) continue;
            _fills[i] = icon.Transform.GetChild(0).GetComponent<Image>();
            if (_fills[i] is { } fill) _colours[i] = fill.Color;
        }
    }

    protected override void LateUpdate()
    {
        if (LevelManager.Instance is not { } sequencer) return;
        int steps = sequencer.StepCount, current = sequencer.value;
        if (steps == _steps && current == _current) return;
        (_steps, _current) = (steps, current);
        for (int i = 0; i < Midicons.Length; i++)
        {
            if (Midicons[i] is not { } icon || !icon) continue;
            icon.SetActive(i < steps);
            icon.Transform.LocalScale = i == current ? new Vector3(CurrentScale, CurrentScale, 1f) : Vector3.One;
            if (_fills[i] is { } fill) fill.Color = i > current ? _colours[i].WithAlpha(ToComeAlpha) : _colours[i];
        }
    }

    /// <summary>Receives the menu's step-complete message; the icons follow the sequencer's step by themselves.</summary>
    public void IconOnOnActivityComplete() { }
}
