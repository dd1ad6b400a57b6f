using System.Collections;
using Game.core;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>The menu: takes the special activity whenever it is offered (the rewarded one too), else opens the activity panel.</summary>
public sealed class MenuPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (UiManager.Instance is not { } ui) yield break;
        GameObject? button = null;
        while (button is null)
        {
            if (DemoView.Shown(ui.SpecialRewardActivityBtn)) button = ui.SpecialRewardActivityBtn;
            else if (DemoView.Shown(ui.SpecialActivityBtn)) button = ui.SpecialActivityBtn;
            else if (DemoView.Shown(ui.SimpleActivityBtn)) button = ui.SimpleActivityBtn;
            else yield return null;
        }
        yield return DemoMoves.TapWhenReady(demo, button);
    }
}
