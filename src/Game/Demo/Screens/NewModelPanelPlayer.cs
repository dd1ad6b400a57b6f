using System.Collections;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Screens;

/// <summary>The new-model panel at a day's end: take the offer, which opens the video dialog for the unlock.</summary>
public sealed class NewModelPanelPlayer : StepPlayer
{
    private readonly List<Button> _buttons = new();

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        DemoView.ButtonsCalling(target, nameof(ItemsAmnager.RewardNextLevelbtn), _buttons);
        var reward = _buttons.Count > 0 ? _buttons[0].GameObject : null;
        // Only scratch: left filled, it would keep this scene's panel alive through the next reload.
        _buttons.Clear();
        if (reward is null)
        {
            yield return null;
            yield break;
        }
        yield return DemoMoves.WaitUntilTappable(demo, reward);
        // Noted before the tap: the dialog it opens takes the screen and ends this routine.
        demo.Offered("the new model");
        if (DemoView.Centre(reward) is { } at) yield return demo.Hand.Tap(at);
    }
}
