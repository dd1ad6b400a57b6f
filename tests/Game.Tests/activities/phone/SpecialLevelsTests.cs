/*
 * Opens each special activity on a headless engine and plays it through with pointer input,
 * checking what it shows, stores and reports. The constructor writes the saved progress and loads
 * the main scene; a test then calls OpenSpecialActivity, uses WaitFor until the step is ready, and
 * plays with Drag, Scrub or Tap. A test that needs a certain special or number of activities makes
 * a second instance and works on that one, because the helpers drive the engine of the instance
 * they are called on.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content;
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

/// <summary>
/// The special activities on the game's own main scene, opened the way the menu opens them and played
/// by pointer input: the day's second activity, so the menu offers the special.
/// </summary>
public sealed class SpecialLevelsTests : IDisposable
{
    private readonly Engine _engine;
    private readonly FakeAnalyticsSdk _analytics = new();

    /// <summary>
    /// With null no special is forced and the menu's own choice stands.
    /// </summary>
    public SpecialLevelsTests() : this(null) { }

    private SpecialLevelsTests(int? special, int activitiesToday = 2)
    {
        _engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        _engine.Log.ToConsole = false;
        _engine.Sdks.Analytics = _analytics;
        AnalyticsManager.FirebaseInitialized = true;
        var prefs = _engine.Prefs;
        // Day 2 with play number 1 is what gives the events below their D2_A1 prefix.
        prefs.SetInt("DayCount", 2);
        prefs.SetInt("PlayDayCount", 1);
        prefs.SetInt("ActivityPlayNumber", 1);
        prefs.SetInt("NumberOfActivities", activitiesToday);
        // Registered, like the prefs above, before the main scene loads, so the menu finds it when
        // it starts.
        if (special is { } n) _engine.Instances.Set(new ForcedSpecial(n));
        GameScenes.Install(_engine);
        _engine.Scenes.LoadSceneNow(_engine.Scenes.IndexOf("Main"));
        _engine.Frames(3);
    }

    public void Dispose() => _engine.Dispose();

    private static UiManager Ui => UiManager.Instance!;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_menu_offers_the_special_by_its_index_and_asks_a_video_above_three(int index, bool rewarded)
    {
        using var t = new SpecialLevelsTests(index);
        Assert.Equal(index, UiManager.Instance!.SANumber);
        // Exactly one of the two buttons may show. Index 3 is the last that is offered without a
        // video.
        Assert.Equal(rewarded, UiManager.Instance.SpecialRewardActivityBtn!.ActiveSelf);
        Assert.Equal(!rewarded, UiManager.Instance.SpecialActivityBtn!.ActiveSelf);
        if (rewarded) Assert.Equal(2, StartManager.Instance!.ModelIndex);
    }

    [Fact]
    public void Drip_paint_puts_running_paint_on_the_back_and_a_stroke_runs_down_it()
    {
        var bench = GameManger.Instance!;
        Ui.OpenSpecialActivity(1);
        // The part may be missing or still plain at first, so both the part and its component are
        // awaited before either is used.
        WaitFor(() => bench.mobileParts[0] is { } part && part.GetComponent<FluidIntoACircle>() is not null, "the runs on the back");
        var back = bench.mobileParts[0]!;
        var fluid = back.GetComponent<FluidIntoACircle>()!;
        var paint = back.GetComponent<PaintableTexture>()!;
        Assert.Equal(new Vector4(0f, -1f, 0f, 0f), fluid.flowDirection);
        // The paint texture must take its size from the fluid component, not from the part's own
        // texture.
        Assert.Equal(fluid.createTextureSize, paint.PaintTexture!.Width);
        _engine.Frames(120);

        var bounds = back.GetComponent<Renderer>()!.Bounds;
        var camera = _engine.Rendering.MainCamera!;
        // The stroke crosses the middle half of the back, a little above its centre, which leaves
        // bare rows beneath it for the paint to run into.
        var left = camera.WorldToScreenPoint(bounds.Center + new Vector3(-bounds.Extents.X * 0.5f, bounds.Extents.Y * 0.4f, 0f));
        var right = camera.WorldToScreenPoint(bounds.Center + new Vector3(bounds.Extents.X * 0.5f, bounds.Extents.Y * 0.4f, 0f));
        Drag(new Vector2(left.X, left.Y), new Vector2(right.X, right.Y));
        Assert.True(fluid.enabledFluid);

        // Scans rows upward from 0 and returns the first with any paint in its alpha, or the
        // texture's height when there is none. Paint running down therefore makes the result
        // smaller.
        int Lowest()
        {
            var height = paint.HeightTexture!;
            for (int y = 0; y < height.Height; y++)
                for (int x = 0; x < height.Width; x++)
                    if (height.Pixels[y * height.Width + x].A > 0) return y;
            return height.Height;
        }
        int afterStroke = Lowest();
        _engine.Frames(60);
        // No input comes between the two readings, so only the flow can lower the row. From row
        // 300, for example, it must get below 290 in 60 frames.
        Assert.True(Lowest() < afterStroke - 10, $"the paint's lowest row went from {afterStroke} to {Lowest()}");
    }

    [Fact]
    public void The_glass_change_peels_applies_and_clears_the_glass_under_a_scrubbing_finger_and_the_card()
    {
        var bench = GameManger.Instance!;
        Ui.OpenSpecialActivity(3);
        // The broken glass is already on the material when the activity opens, before its step
        // exists.
        Assert.Same(bench.GlassBrokenTexture, bench.GlassMat!.MainTexture);
        WaitFor(() => GlassChangerManager.Instance is not null, "the glass step");
        var glass = GlassChangerManager.Instance!;
        var animator = bench.GlassAnimator[0]!;
        Assert.Equal(GlassChangerManager.PeelState, animator.CurrentStateName);
        Assert.True(glass.Indication(0)!.ActiveSelf);

        // A finger held still holds the peel; only travel moves it on.
        var centre = new Vector2(_engine.Screen.Width * 0.5f, _engine.Screen.Height * 0.5f);
        // (The first sample counts from the origin, where the anchor starts, so it may move the peel a frame.)
        _engine.Input.Feed.PointerDown(centre);
        _engine.Frames(2);
        float held = animator.NormalizedTime;
        _engine.Frames(10);
        Assert.Equal(held, animator.NormalizedTime);
        // The finger is still down from above, which Scrub relies on, as it only moves the
        // pointer.
        Scrub(centre, () => animator.IsInState(GlassChangerManager.ApplyState));
        Assert.Same(glass.Texture(1), bench.GlassMat.MainTexture);
        Scrub(centre, () => glass.Card!.ActiveSelf);
        // When the card appears the second glass object has taken the place of the first, so
        // exactly one of them is active.
        Assert.False(bench.GlassObject!.ActiveSelf);
        Assert.True(bench.GlassObject2!.ActiveSelf);

        WaitFor(() => bench.CanAnimateByCode, "the card to reach the glass");
        // Strokes until the button shows, 30 at most. The frames between strokes let the step act
        // on each before the condition is read again.
        for (int stroke = 0; stroke < 30 && !Ui.LevelUpBtn!.ActiveSelf; stroke++)
        {
            Drag(centre - new Vector2(0f, 150f), centre + new Vector2(0f, 250f));
            _engine.Frames(5);
        }
        _engine.Seconds(2.5f);
        Assert.True(Ui.LevelUpBtn!.ActiveSelf);
        Assert.Same(glass.Texture(2), bench.GlassMat.MainTexture);
        Assert.Contains("D2_A1_GlassChange_Started", _analytics.Sent);
        Assert.Contains("D2_A1_GlassChange_Completed", _analytics.Sent);
        Assert.Equal(0, _engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData("card", true)]
    [InlineData("Card", false)]
    public void Only_the_card_reports_the_glass_change_completed(string name, bool reported)
    {
        new GameObject(name).AddComponent<AnimtionCompletion>().RemoveBubbleComplete();
        // The match is by exact name, so a capital letter is enough to silence the report.
        Assert.Equal(reported, _analytics.Sent.Contains("D2_A1_GlassChange_Completed"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_ear_bud_case_is_wiped_to_half_then_counts_the_activity_and_ends_the_day_when_it_is_the_last(int activitiesToday, bool endsDay)
    {
        using var t = new SpecialLevelsTests(2, activitiesToday);
        t.PlayEarBuds(endsDay);
    }

    private void PlayEarBuds(bool endsDay)
    {
        var bench = GameManger.Instance!;
        Ui.OpenSpecialActivity(2);
        var manager = AirBudsManager.Instance!;
        Assert.False(bench.SpawnedMobilePrefeb!.ActiveSelf);
        WaitFor(() => manager.Painter!.ActiveSelf, "the case to open");
        var cleaner = manager.Painter!.GetComponent<TintworkManager>()!;
        var counter = manager.AirBudsParts[0]!.GetComponent<CoverageCounter>()!;
        // The cleaner must watch the very counter that sits on the case; a separate one would not
        // see the wiping.
        Assert.Same(counter, cleaner.paintCounters!.Counters[0]);
        Assert.Same(bench.painttexture[0], counter.Reference);
        Assert.Contains("D2_A1_AirBud_Started", _analytics.Sent);

        var box = Game.Demo.DemoView.ScreenBox(manager.AirBudsParts)!.Value;
        // Each pass wipes six rows, at 15, 29, 43, 57, 71 and 85 per cent of the box's height. The
        // button is looked at only between passes, so a pass that has begun is finished.
        for (int pass = 0; pass < 40 && !cleaner.doneBtn!.ActiveSelf; pass++)
            for (int row = 0; row < 6; row++)
            {
                float y = box.YMin + box.Height * (0.15f + 0.7f * row / 5f);
                Drag(new Vector2(box.XMin + box.Width * 0.1f, y), new Vector2(box.XMax - box.Width * 0.1f, y));
            }
        Assert.True(cleaner.doneBtn!.ActiveSelf, $"done shows; wiped {cleaner.paintCounters.FillAmount:0.00} of {box}; "
            + string.Join(", ", manager.AirBudsParts.Select(p => $"{p!.Name} {p.GetComponent<CoverageCounter>()!.Ratio:0.00} {p.GetComponent<Renderer>()!.Bounds}")));
        // Half the surface is enough for the button; the rest is cleaned by pressing it, which the
        // ratio check further down proves.
        Assert.True(cleaner.paintCounters.FillAmount >= 0.5f);

        Tap(cleaner.doneBtn);
        _engine.Seconds(2.5f);
        Assert.False(manager.Painter.ActiveSelf);
        Assert.True(manager.LoadsceneBtn!.ActiveSelf);
        // The flood leaves no dust on the closed case.
        Assert.All(manager.AirBudsParts, p => Assert.True(p!.GetComponent<CoverageCounter>()!.ChangedRatio > 0.95f, p.Name));
        Tap(manager.LoadsceneBtn);
        _engine.Seconds(1.6f);

        var prefs = _engine.Prefs;
        // One activity was already counted, so this makes two. With two today the day is over: the
        // day goes to 3 and the count returns to 0. With three today the day stays 2 and the count
        // is 2.
        Assert.Equal(endsDay ? 3 : 2, prefs.GetInt("DayCount", 0));
        // The default of -1 keeps a missing key from passing as the expected 0.
        Assert.Equal(endsDay ? 0 : 2, prefs.GetInt("ActivityPlayNumber", -1));
        Assert.Equal(endsDay, Ui.NewItemPanel!.ActiveSelf);
        Assert.Equal(!endsDay, Ui.loading!.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 0f, new[] { 2 })]
    [InlineData(-1f, 0f, new[] { 3 })]
    [InlineData(0f, 1f, new[] { 0 })]
    [InlineData(0f, -1f, new[] { 1, 4 })]
    [InlineData(1f, 1f, new[] { 0, 2 })]
    public void Each_way_the_spreader_moves_flattens_its_own_side_of_the_blob(float dx, float dy, int[] lowered)
    {
        using var t = new SpecialLevelsTests(4);
        var (blob, spreader, centre) = t.AcrylicReady();
        // Weights returns a new array, so these values stay as they were while the blob changes.
        var before = Weights(blob);
        t._engine.Input.Feed.PointerDown(centre);
        t._engine.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            // Moves 4 pixels further from the centre each frame, 40 in all, in one direction only,
            // so no return movement lowers the opposite side.
            t._engine.Input.Feed.PointerMove(centre + new Vector2(dx, dy) * (4f * i));
            t._engine.Frames(1);
        }
        t._engine.Input.Feed.PointerUp(centre + new Vector2(dx, dy) * 40f);
        t._engine.Frames(1);
        var after = Weights(blob);
        // Listed shapes must fall and the others must stay exactly equal. A diagonal counts on
        // both axes: (1, 1) lowers shape 2 for its rightward part and shape 0 for its upward part.
        for (int s = 0; s < MidAcrylicController.Shapes; s++)
            Assert.True(lowered.Contains(s) ? after[s] < before[s] : after[s] == before[s], $"shape {s}: {before[s]} → {after[s]}");
        Assert.True(spreader.ActiveSelf);
    }

    [Fact]
    public void Acrylic_ends_only_once_every_side_is_flat_and_its_volume_stops_growing_at_its_caps()
    {
        var (blob, _, centre) = AcrylicReady();
        var area = blob.GetComponentInChildren<MidAcrylicController>()!;
        // The four directions take turns, because a side is lowered only by movement its own way.
        // 200 rounds give each direction up to 50 strokes.
        for (int round = 0; round < 200 && !Ui.LevelUpBtn!.ActiveSelf; round++)
        {
            var way = (round % 4) switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
            Assert.False(Ui.LevelUpBtn!.ActiveSelf && Weights(blob).Any(w => w > 0f));
            Drag(centre - way * 60f, centre + way * 60f);
        }
        Assert.True(Ui.LevelUpBtn!.ActiveSelf);
        // At or below zero, not equal to it, since the last step of flattening may go past.
        Assert.All(Weights(blob), w => Assert.True(w <= 0f));
        Assert.True(area.activityDone);
        // The scale starts from 1 and is capped at 2 across and 4.11 up; the small amounts added
        // allow a slight overshoot.
        Assert.InRange(area.Transform.LocalScale.X, 1f, 2f + 0.02f);
        Assert.InRange(area.Transform.LocalScale.Y, 1f, 4.11f + 0.07f);
    }

    [Fact]
    public void The_acrylic_bar_comes_with_the_spreader_and_fills_as_the_blob_flattens()
    {
        var (_, _, centre) = AcrylicReady();
        var bar = LevelManager.Instance!.PreviousActivity!.Transform.Find("StepUi/Progress")!;
        var fill = bar.Find("Fill")!.GetComponent<Platform.UI.Image>()!;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, fill.FillAmount);
        // Four strokes the same way, so the bar has to move but, with the other sides still
        // raised, must stay at or under half.
        for (int round = 0; round < 4; round++) Drag(centre - Vector2.UnitX * 60f, centre + Vector2.UnitX * 60f);
        Assert.InRange(fill.FillAmount, 0.05f, 0.5f);
        for (int round = 0; round < 200 && !Ui.LevelUpBtn!.ActiveSelf; round++)
        {
            var way = (round % 4) switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
            Drag(centre - way * 60f, centre + way * 60f);
            // Short of DONE the bar must not read as full.
            if (!Ui.LevelUpBtn!.ActiveSelf) Assert.True(fill.FillAmount <= Game.Content.Steps.BarFill.ShortOfDone, $"the bar shows {fill.FillAmount:P0} with no DONE");
        }
        Assert.True(Ui.LevelUpBtn!.ActiveSelf);
        Assert.Equal(1f, fill.FillAmount, 3);
    }

    [Fact]
    public void A_colour_choice_tints_the_paint_and_brings_the_tub_back_where_it_stood()
    {
        Ui.OpenSpecialActivity(4);
        WaitFor(() => AcrylicManager.Instance is { } kit && kit.GameObject.ActiveInHierarchy, "the acrylic kit");
        var kit = AcrylicManager.Instance!;
        _engine.Seconds(1f);
        // Taken after a second's wait, so it is the tub's resting place and not a point on its way
        // in.
        float home = kit.AclrylicDabi!.Transform.Position.X;
        kit.AcrylicSelection(2);
        _engine.Seconds(0.6f);
        // Read partway, 0.6 seconds after the choice, when the tub is more than one unit off
        // towards lower X. After 1.2 seconds more it must be home again.
        Assert.True(kit.AclrylicDabi.Transform.Position.X < home - 1f, "the tub went away to change colour");
        _engine.Seconds(1.2f);
        Assert.Equal(kit.acrylicColors[2], kit.AclrylicMat!.Color);
        Assert.Equal(home, kit.AclrylicDabi.Transform.Position.X, 3);
    }

    /// <summary>Acrylic opened, a colour chosen and done pressed, the spreader out and still: the blob, the spreader and the blob on screen.</summary>
    private (GameObject Blob, GameObject Spreader, Vector2 Centre) AcrylicReady()
    {
        Ui.OpenSpecialActivity(4);
        WaitFor(() => AcrylicManager.Instance is { } k && k.GameObject.ActiveInHierarchy, "the acrylic kit");
        var kit = AcrylicManager.Instance!;
        _engine.Seconds(1f);
        kit.starAcrylic();
        WaitFor(() => kit.AclrylicSpread!.ActiveInHierarchy, "the spreader");
        // The blob's screen position is worked out only after this wait; taken while the view was
        // still moving, it would send the strokes to the wrong place.
        _engine.Seconds(1.5f);
        var p = _engine.Rendering.MainCamera!.WorldToScreenPoint(kit.AclrylicObject!.Transform.Position);
        return (kit.AclrylicObject, kit.AclrylicSpread!, new Vector2(p.X, p.Y));
    }

    private static float[] Weights(GameObject blob)
    {
        var skin = blob.GetComponent<SkinnedMeshRenderer>()!;
        // One weight for each blend shape, in shape order, so an index here is the shape number
        // the tests list.
        return [.. Enumerable.Range(0, MidAcrylicController.Shapes).Select(skin.GetBlendShapeWeight)];
    }

    /// <summary>
    /// Swings the pointer 120 pixels from side to side, one move a frame, for up to 2000 frames. It
    /// neither presses nor lifts, so the caller must already have the finger down, and it stays
    /// down afterwards.
    /// </summary>
    private void Scrub(Vector2 centre, Func<bool> until)
    {
        for (int i = 0; i < 2000 && !until(); i++)
        {
            _engine.Input.Feed.PointerMove(centre + new Vector2(i % 2 == 0 ? 60f : -60f, 0f));
            _engine.Frames(1);
        }
        Assert.True(until(), "scrubbing got there");
    }

    /// <summary>
    /// Presses, moves in equal steps with a frame for each, and lifts at the end point: 14 frames
    /// with the default 12 steps. The path is spread over frames because the activities respond to
    /// travel between them.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        _engine.Input.Feed.PointerDown(from);
        _engine.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division fractional; with whole numbers the pointer would stay at
            // the start until the last step.
            _engine.Input.Feed.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            _engine.Frames(1);
        }
        _engine.Input.Feed.PointerUp(to);
        _engine.Frames(1);
    }

    /// <summary>
    /// Takes the rectangle's centre as the screen point, so the object must have a RectTransform.
    /// Press and lift get a frame each, so the engine sees both.
    /// </summary>
    private void Tap(GameObject button)
    {
        var r = button.GetComponent<RectTransform>()!.Rect;
        var at = new Vector2(r.Center.X, r.Center.Y);
        _engine.Input.Feed.PointerDown(at);
        _engine.Frames(1);
        _engine.Input.Feed.PointerUp(at);
        _engine.Frames(1);
    }

    private void WaitFor(Func<bool> condition, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no time.
        // After 1200 frames the assertion names what was missing.
        for (int i = 0; i < 1200 && !condition(); i++) _engine.Frames(1);
        Assert.True(condition(), $"waited for {what}");
    }
}
