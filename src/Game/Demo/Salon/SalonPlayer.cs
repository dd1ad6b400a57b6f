using System.Collections;
using Game.Content.Salon;
using Game.salon;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>
/// A visit to the nail salon: Play on the title, every station activity in turn, a contest; back from it,
/// the shop and the settings, then Home — or, in a run that began in the salon, the end of the run.
/// </summary>
public sealed class SalonPlayer : StepPlayer
{
    private bool _shopped;
    private bool _setUp;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (TITLECONTROLLER.instance is { } title && DemoView.Shown(title.titlepanel.Length > 0 ? title.titlepanel[0] : null))
        {
            demo.WaitingOn = "waiting for the title's Play button";
            yield return DemoMoves.TapWhenReady(demo, title.playbtn);
            demo.WaitingOn = null;
            // The camera glides down to the station.
            yield return DemoMoves.Wait(demo, 1.2f);
        }
        if (ShopController.Instance is not { } shop || shop.GetComponent<SalonStation>() is not { } station)
        {
            yield return null;
            yield break;
        }
        // Back from the contest, the station starts afresh: its activities were played on the way there.
        for (int i = 0; i < station.activityButtons.Length && !demo.Competed; i++)
        {
            if (station.finished[i]) continue;
            yield return DemoMoves.TapWhenReady(demo, station.activityButtons[i]);
            while (station.current != i) yield return null;
            demo.Engine.Log.Info($"Autoplay: salon activity {Activity(i)}");
            yield return PlayerFor(i, station).Play(demo, target);
            while (station.current >= 0 || !DemoView.Shown(station.activitypanel)) yield return null;
        }
        var canvas = shop.Transform;
        if (!demo.Competed)
        {
            yield return DemoMoves.TapWhenReady(demo, canvas.Find("ScenePanel/ActivityPanel/ContestBtn")?.GameObject);
            // The loading screen takes it to the contest.
            while (true) yield return null;
        }
        if (!_shopped)
        {
            var visit = new SalonShopPlayer(canvas.Find("ScenePanel/ShopBtn")!.GameObject, canvas.Find(SalonShopScreen.PanelName)!.GameObject);
            yield return visit.Play(demo);
            demo.Engine.Log.Info($"Autoplay: salon shop visited, {(visit.Bought ? "bought" : "bought nothing")}; coins {demo.Engine.Prefs.GetInt(gamecontroller.CoinsKey)}");
            _shopped = true;
        }
        if (!_setUp && shop.GetComponent<SettingController>() is { } settings)
        {
            yield return new SalonSettingsPlayer(canvas.Find("ScenePanel/SettingBtn")!.GameObject, settings).Play(demo);
            _setUp = true;
        }
        if (demo.StartedInSalon)
        {
            demo.SalonVisitDone();
            yield break;
        }
        // The next trip plays the station and a contest again.
        demo.Competed = false;
        yield return DemoMoves.TapWhenReady(demo, canvas.Find("ScenePanel/HomeBtn")?.GameObject);
        // The loading screen takes it from here.
        while (true) yield return null;
    }

    private static string Activity(int i) => i switch
    {
        SalonStationScreen.Trim => "trim",
        SalonStationScreen.Blend => "shape",
        SalonStationScreen.Machine => "buff",
        SalonStationScreen.Paint => "polish",
        SalonStationScreen.Sheet => "stencil sheet",
        SalonStationScreen.Stickers => "stickers",
        _ => "charms",
    };

    private static StepPlayer PlayerFor(int activity, SalonStation station) => activity switch
    {
        SalonStationScreen.Trim => new SalonCutterPlayer(),
        SalonStationScreen.Blend => new SalonBlendPlayer(),
        SalonStationScreen.Machine => new SalonMachinePlayer(),
        SalonStationScreen.Paint => new SalonPaintPlayer(),
        SalonStationScreen.Sheet => new SalonSheetPlayer(),
        SalonStationScreen.Stickers => new SalonStickersPlayer(GameObject.Find(nameof(StickerSceneController))!.GetComponent<StickerSceneController>()!),
        _ => new SalonCharmsPlayer(station.activitySteps[SalonStationScreen.Charms]!),
    };
}
