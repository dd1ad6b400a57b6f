using Game.Content;
using Game.Content.Salon;
using Game.Demo;
using Game.salon;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Demo;

public sealed class AutoplayContestTests
{
    /// <summary>
    /// A screen player resumed after an ad starts again from the top: a contest left with its tips panel up
    /// (a doubled tip whose video was closed early) must be finished from there, not wait for the finish
    /// button the panel covers.
    /// </summary>
    [Fact]
    public void A_contest_taken_up_with_the_tips_panel_open_goes_on_to_the_salon()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 2 });
        engine.Log.ToConsole = false;
        GameScenes.Install(engine);
        engine.Scenes.LoadSceneNow(engine.Scenes.IndexOf(ContestScene.Name));
        engine.Frames(2);
        var c = CompetitionSceneController.Instance!;
        Tap(engine, Choice(c.ShapeSelectPanel, 0));
        Tap(engine, c.NextButton!);
        Tap(engine, Choice(c.ColorSelectPanel, 0));
        Tap(engine, c.NextButton!);
        if (c.Active_Case == CompetitionSceneController.AccessoryCase) Tap(engine, Choice(c.AccessorySelectPanel, 0));
        else
        {
            Tap(engine, Choice(c.StencilSelectPanel, 0));
            Tap(engine, c.ClicktoApply!.Transform.Parent!.Find("HintPanel")!.GameObject);
            Tap(engine, Choice(c.StencilColorSelectPanel, 0));
        }
        Tap(engine, c.NextButton!);
        engine.Seconds(CompetitionSceneController.ScoreSeconds + 0.1f);
        Tap(engine, c.FinishButton!);
        Assert.True(c.TipsPanel!.ActiveInHierarchy);

        Autoplay.Begin(engine, 1);
        engine.Seconds(CompetitionSceneController.DeclineSeconds + 5f);

        Assert.Equal(SalonScene.Name, engine.Scenes.ActiveScene.Name);
        Assert.False(engine.Log.Contains("no progress"));
    }

    private static GameObject Choice(GameObject? panel, int index) => panel!.Transform.Find("Choice" + index)!.GameObject;

    private static void Tap(Engine engine, GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        var at = button.GetComponent<RectTransform>()!.Rect.Center;
        engine.Input.Feed.PointerDown(at);
        engine.Frames(1);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(1);
    }
}
