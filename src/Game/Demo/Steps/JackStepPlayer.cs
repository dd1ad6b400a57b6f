using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The jack: once the pin is out, hold it and poke it at each dust piece still stuck in the jack, until the
/// phone turns back and the level-up button is up; then press it.
/// </summary>
public sealed class JackStepPlayer : StepPlayer
{
    /// <summary>How far the finger wiggles around a piece, in pixels, so the pin's tip brushes it.</summary>
    private const float Wiggle = 18f;

    private readonly List<DustParticles> _dust = new();
    private int _lastCount;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        var pin = step.GetComponent<JeckCleaningManager>()?.Jaeck;
        while (!DemoMoves.LevelUpShown(out _))
        {
            if (!DemoView.Shown(pin) || DemoView.OnScreen(pin!.Transform.Position) is not { } grip)
            {
                demo.WaitingOn = "waiting for the pin to show on screen";
                yield return null;
                continue;
            }
            if (NextPiece(demo) is not { } piece)
            {
                demo.WaitingOn = "no stuck dust piece on screen";
                yield return null;
                continue;
            }
            demo.WaitingOn = null;
            demo.Hand.Down(grip);
            yield return null;
            yield return demo.Hand.Glide(piece);
            yield return demo.Hand.Glide(piece + new Vector2(Wiggle, Wiggle));
            yield return demo.Hand.Glide(piece - new Vector2(Wiggle, Wiggle));
            yield return demo.Hand.Glide(piece);
            demo.Hand.Up();
            yield return null;
            int count = GameManger.Instance?.DustCount ?? 0;
            if (count > _lastCount) demo.MadeProgress();
            _lastCount = Math.Max(_lastCount, count);
        }
        yield return DemoMoves.TapLevelUp(demo);
    }

    /// <summary>A piece still stuck (its trigger still on), on screen.</summary>
    private Vector2? NextPiece(Autoplay demo)
    {
        _dust.Clear();
        if (GameManger.Instance is not { DustObects: { } dust } || !dust) return null;
        dust.GetComponentsInChildren(_dust);
        _dust.RemoveAll(static d => d.GetComponent<BoxCollider>() is not { Enabled: true });
        return DemoMoves.Pick(demo, _dust) is { } d ? DemoView.OnScreen(d.Transform.Position) : null;
    }
}
