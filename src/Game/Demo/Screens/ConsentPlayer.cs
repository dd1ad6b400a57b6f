using System.Collections;
using Game.Content.Ads;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Screens;

/// <summary>The consent dialog at the first start: set an age with the stepper, then accept, so the run has its ads.</summary>
public sealed class ConsentPlayer : StepPlayer
{
    /// <summary>Presses of the stepper's "+" at most; the first sets the dialog's starting age.</summary>
    public const int MostPresses = 8;

    private readonly List<Button> _buttons = new();

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (target.GetComponent<ConsentDialog>() is not { } dialog)
        {
            yield return null;
            yield break;
        }
        var up = First(target, nameof(ConsentDialog.AgeUp));
        var accept = First(target, nameof(ConsentDialog.Accept));
        for (int presses = demo.Random.Range(1, MostPresses + 1); presses > 0; presses--) yield return DemoMoves.TapWhenReady(demo, up);
        demo.Engine.Log.Info($"Autoplay: accepting the ads consent at age {dialog.age}");
        yield return DemoMoves.TapWhenReady(demo, accept);
    }

    private GameObject? First(GameObject dialog, string method)
    {
        DemoView.ButtonsCalling(dialog, method, _buttons);
        var first = _buttons.Count > 0 ? _buttons[0].GameObject : null;
        // Only scratch: left filled, it would keep the dialog alive after it is answered.
        _buttons.Clear();
        return first;
    }
}
