using System.Collections;
using Game.salon;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Salon;

/// <summary>
/// The contest: copies the model nail step by step, usually right and now and then not (so it wins some
/// and loses some), collects the prize, then takes the doubled tip when a video can be had or declines it.
/// </summary>
public sealed class CompetitionPlayer : StepPlayer
{
    /// <summary>How often a choice copies the model: most of the time, as a player who looks would.</summary>
    public const float CopiesModel = 0.7f;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (CompetitionSceneController.Instance is not { } contest) yield break;
        demo.Competed = true;
        if (contest.ActivityCount == 0 && !DemoView.Shown(contest.FinishPanel))
        {
            yield return Choose(demo, contest.ShapeSelectPanel, nameof(CompetitionSceneController.SelectNailShape), contest.ActiveShapeIndex);
            yield return DemoMoves.TapWhenReady(demo, contest.NextButton);
            yield return Choose(demo, contest.ColorSelectPanel, nameof(CompetitionSceneController.SelectNailColor), contest.ActiveColorIndex);
            yield return DemoMoves.TapWhenReady(demo, contest.NextButton);
            if (contest.Active_Case == CompetitionSceneController.AccessoryCase)
                yield return Choose(demo, contest.AccessorySelectPanel, nameof(CompetitionSceneController.AccessorieSelect), contest.ActiveAccessorieindex);
            else
            {
                yield return Choose(demo, contest.StencilSelectPanel, nameof(CompetitionSceneController.StencilSelect), contest.ActiveStencilindex);
                yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
                var middle = new System.Numerics.Vector2(demo.Engine.Screen.Width * 0.5f, demo.Engine.Screen.Height * 0.6f);
                yield return demo.Hand.Tap(middle);
                yield return Choose(demo, contest.StencilColorSelectPanel, nameof(CompetitionSceneController.stencilColorSelect), -1);
            }
            yield return DemoMoves.TapWhenReady(demo, contest.NextButton);
        }
        // Taken up again after an ad (a doubled tip whose video was closed early), the tips are already offered.
        if (!DemoView.Shown(contest.TipsPanel)) yield return DemoMoves.TapWhenReady(demo, contest.FinishButton);
        demo.Engine.Log.Info($"Autoplay: contest scored {contest.Counter}/3, prize {contest.prize}");
        bool claim = contest.ClaimButton is { } button && button.Interactable && DemoMoves.Pick(demo, [true, false]);
        if (claim && Game.services.AdsManager.Instance is { } ads && ads && !ads.CheckRewardIsAvailable()) claim = false;
        if (claim)
        {
            yield return DemoMoves.TapWhenReady(demo, contest.ClaimButton!.GameObject);
            demo.Engine.Log.Info($"Autoplay: contest tips {contest.tips} claimed doubled");
        }
        else
        {
            yield return DemoMoves.TapWhenReady(demo, contest.NothanksButton);
            demo.Engine.Log.Info($"Autoplay: contest tips {contest.tips} declined");
        }
        // The salon loads from here.
        while (true) yield return null;
    }

    /// <summary>Taps the model's choice on a panel most of the time, else (or with no model choice, -1) any other.</summary>
    private static IEnumerator Choose(Autoplay demo, GameObject? panel, string handler, int model)
    {
        while (!DemoView.Shown(panel)) yield return null;
        var choices = new List<Button>();
        DemoView.ButtonsCalling(panel, handler, choices);
        Button? pick = null;
        if (model >= 0 && model < choices.Count && demo.Random.Value < CopiesModel) pick = choices[model];
        pick ??= DemoMoves.Pick(demo, choices);
        if (pick is not null) yield return DemoMoves.TapWhenReady(demo, pick.GameObject);
    }
}
