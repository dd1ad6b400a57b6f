/*
 * Runs the whole showcase scene headlessly through a stepped engine and checks what its components
 * recorded. One test sends no input and lets the demo drive the pages; the other feeds pointer
 * events as a visitor would. Both load a fresh engine, advance it frame by frame, then read
 * counters off the live components, so the assertions only mean something after the stepping is
 * done.
 */
using System.Numerics;
using Platform;
using Platform.Devices;
using Platform.Painting;
using Platform.UI;

namespace Showcase.Tests;

public sealed class ShowcaseSceneTests
{
    [Fact]
    public void The_demo_alone_plays_every_page_without_an_error()
    {
        using var engine = LoadShowcase();
        var tabs = Find<ShowcaseTabs>(engine);
        var seen = new HashSet<int>();
        // The current page is sampled after every step, so a page counts as seen once it is
        // current at the end of a single frame.
        for (int frame = 0; frame < 1800; frame++)
        {
            engine.Step(EngineFixture.Frame);
            seen.Add(tabs.current);
        }

        Assert.Equal(0, engine.Log.ErrorCount);
        Assert.False(Find<ShowcaseDemo>(engine).handedOver);
        // The set has no order, so it is sorted before comparing; with three pages it must be
        // exactly 0, 1, 2, and a skipped page fails.
        Assert.Equal(Enumerable.Range(0, tabs.pages.Count), seen.Order());
        Assert.True(Find<HopEvents>(engine).landings > 0);
        Assert.Contains(FindAll<PoppableBody>(engine), b => b.pops > 0);
        Assert.True(Find<WidgetPanel>(engine).clicks > 0);
        Assert.True(Find<StickerTray>(engine).placed > 0);
        Assert.True(Find<ParticleHits>(engine).hits > 0);
        Assert.True(Find<SoundBoard>(engine).played > 0);
        Assert.NotEmpty(engine.GetSystem<HapticsSystem>().Played);
        var counters = FindAll<CoverageCounter>(engine);
        Assert.All(counters, c => Assert.True(c.ChangedRatio > 0f, $"{c.Name} was not painted"));
    }

    [Fact]
    public void A_visitor_takes_over_and_works_every_page_for_600_frames()
    {
        using var engine = LoadShowcase();
        var tabs = Find<ShowcaseTabs>(engine);
        var feed = engine.Input.Feed;
        var camera = engine.Rendering.MainCamera!;
        engine.Frames(2);

        for (int page = 0; page < tabs.pages.Count; page++)
        {
            Click(engine, tabs.tabs[page].RectTransform.Rect.Center);
            // Press every button on the page, then stroke across the middle of the view.
            foreach (var button in tabs.pages[page].GetComponentsInChildren<Button>())
                Click(engine, button.GetComponent<RectTransform>()!.Rect.Center);
            // The stroke's ends are fixed in the world around the phone position and projected to
            // the screen, so they follow the camera rather than hard-coded pixels.
            var from = camera.WorldToScreenPoint(PaintingPage.PhonePosition + new Vector3(-0.4f, 0.5f, -0.2f));
            var to = camera.WorldToScreenPoint(PaintingPage.PhonePosition + new Vector3(0.4f, -0.5f, -0.2f));
            feed.PointerDown(new Vector2(from.X, from.Y));
            // Starting at 1 gives fractions 0.05 to 1, so step 10 is the midpoint and the last
            // move lands where the pointer is released.
            for (int i = 1; i <= 20; i++)
            {
                feed.PointerMove(Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), i / 20f));
                engine.Step(EngineFixture.Frame);
            }
            feed.PointerUp(new Vector2(to.X, to.Y));
            engine.Frames(20);
        }
        while (engine.Time.FrameCount < 600) engine.Step(EngineFixture.Frame);

        Assert.Equal(0, engine.Log.ErrorCount);
        Assert.True(Find<ShowcaseDemo>(engine).handedOver);
        // Tabs are clicked in ascending order, so the last must still be current after the idle
        // frames.
        Assert.Equal(tabs.pages.Count - 1, tabs.current);
        Assert.True(Find<WidgetPanel>(engine).clicks > 0);
        Assert.True(Find<BodyDropper>(engine).dropped > 0);
        // The swatch pressed last on the painting page picked the spray, so the stroke painted the case.
        Assert.True(FindAll<CoverageCounter>(engine).Single(c => c.Name == "CaseBack").ChangedRatio > 0f);
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose it.
    /// </summary>
    private static Engine LoadShowcase()
    {
        var engine = EngineFixture.Create();
        engine.Scenes.SetBuildList([ShowcaseScene.Definition]);
        engine.Scenes.LoadSceneNow(0);
        return engine;
    }

    /// <summary>
    /// Frames run between press and release, so the engine steps with the pointer held down.
    /// </summary>
    private static void Click(Engine engine, Vector2 at)
    {
        engine.Input.Feed.PointerMove(at);
        engine.Input.Feed.PointerDown(at);
        engine.Frames(2);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(2);
    }

    /// <summary>
    /// Single throws on zero or several matches, so each lookup also requires exactly one instance.
    /// </summary>
    private static T Find<T>(Engine engine) where T : class => FindAll<T>(engine).Single();

    private static List<T> FindAll<T>(Engine engine) where T : class
    {
        var found = new List<T>();
        // Inactive objects are included so that components on hidden pages are found too.
        foreach (var root in engine.Scenes.AllRoots()) found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return found;
    }
}
