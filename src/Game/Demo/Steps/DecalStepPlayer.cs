using System.Collections;
using System.Numerics;
using Platform.Gestures;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>Decals: drag one or two from the tray onto the phone, then press level-up.</summary>
public sealed class DecalStepPlayer : StepPlayer
{
    private readonly List<FingerSpawner> _tray = new();
    private int _placed;
    private int _wanted;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (_wanted == 0) _wanted = demo.Random.Range(1, 3);
        while (_placed < _wanted)
        {
            _tray.Clear();
            step.GetComponentsInChildren(_tray);
            var decal = DemoMoves.Pick(demo, _tray);
            if (decal is null || DemoView.OnScreen(decal.Transform.Position) is not { } from || DemoView.PhoneBox() is not { } phone)
            {
                yield return null;
                continue;
            }
            // Somewhere on the middle of the phone's back, not on its rim.
            var to = new Vector2(phone.XMin + phone.Width * demo.Random.Range(0.3f, 0.7f), phone.YMin + phone.Height * demo.Random.Range(0.3f, 0.7f));
            yield return DemoMoves.Drag(demo, from, to);
            _placed++;
            demo.MadeProgress();
        }
        yield return DemoMoves.TapLevelUp(demo);
    }
}
