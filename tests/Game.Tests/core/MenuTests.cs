/*
 * Covers the main menu: which activity button and character it offers, how a picked activity or
 * special level prepares the phone, what watching a video pays, and how stored progress is
 * displayed. Tests give a Workbench only the UI objects they need, and where the opening matters
 * they write preferences before running the first frame, in which the menu reads them. Presses are
 * mostly direct calls on Ui, checked through panels, level numbers, analytics events and the
 * phone's animation state.
 */
using Game.core;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.core;

public sealed class MenuTests
{
    /// <summary>
    /// Only the simple button starts visible; the other two and the three characters start hidden,
    /// so whatever is active later was switched on by the menu. Call it before the first frame,
    /// when the menu makes its choice.
    /// </summary>
    private static (GameObject Simple, GameObject Special, GameObject Reward, List<GameObject> Chars) Menu(Workbench w)
    {
        w.Ui.SimpleActivityBtn = new GameObject("Simple");
        w.Ui.SpecialActivityBtn = w.Panel("Special");
        w.Ui.SpecialRewardActivityBtn = w.Panel("SpecialReward");
        var chars = Enumerable.Range(0, 3).Select(i => w.Panel("Girl" + i)).ToList();
        w.Catalogue.Models = [.. chars];
        return (w.Ui.SimpleActivityBtn, w.Ui.SpecialActivityBtn, w.Ui.SpecialRewardActivityBtn, chars);
    }

    [Fact]
    public void The_second_activity_of_a_day_offers_a_special_level_free_or_for_a_video()
    {
        // Collects the outcomes over forty seeds, so the test also fails if the random choice only
        // ever gives free levels or only video ones.
        var seen = new HashSet<bool>();
        for (int seed = 1; seed <= 40; seed++)
        {
            using var w = new Workbench(seed);
            var (simple, special, reward, chars) = Menu(w);
            for (int i = 0; i < 5; i++) w.AddLevel(true, "Special" + i);
            // One activity is done out of two, so the next one is the second of the day, the
            // position that brings a special level.
            w.Engine.Prefs.SetInt("ActivityPlayNumber", 1);
            w.Engine.Prefs.SetInt("NumberOfActivities", 2);
            w.Engine.Frames(1);

            Assert.True(w.Levels.IsActivitySpecial);
            Assert.InRange(w.Ui.SANumber, 0, 4);
            // Numbers 0 to 3 are free and 4 needs a video. The video offer goes with the third
            // character, the free one with either of the first two.
            bool forVideo = w.Ui.SANumber > 3;
            seen.Add(forVideo);
            Assert.False(simple.ActiveSelf);
            Assert.Equal(forVideo, reward.ActiveSelf);
            Assert.Equal(!forVideo, special.ActiveSelf);
            var shown = chars.FindAll(c => c.ActiveSelf);
            Assert.Single(shown);
            if (forVideo) Assert.Same(chars[2], shown[0]);
            else Assert.Contains(chars.IndexOf(shown[0]), new[] { 0, 1 });
        }
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Zero done means the first activity is next and two done means the third, the neighbours of
    /// the special position on both sides.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Other_activities_of_the_day_keep_the_simple_button(int done)
    {
        using var w = new Workbench();
        var (simple, special, reward, _) = Menu(w);
        // A special level is available, so its absence cannot be the reason the simple button
        // stays.
        w.AddLevel(true, "Special0");
        w.Engine.Prefs.SetInt("ActivityPlayNumber", done);
        w.Engine.Prefs.SetInt("NumberOfActivities", 3);
        w.Engine.Frames(1);
        Assert.False(w.Levels.IsActivitySpecial);
        Assert.True(simple.ActiveSelf);
        Assert.False(special.ActiveSelf || reward.ActiveSelf);
    }

    /// <summary>
    /// Builds a menu one frame old with the selection panel open and one ordinary level of six
    /// steps. The caller owns the returned Workbench and must dispose it.
    /// </summary>
    private static Workbench Selection(out GameObject part0, out GameObject part1)
    {
        var w = new Workbench();
        w.Ui.MainMenu = new GameObject("MainMenu");
        w.Ui.GamePlay = w.Panel("GamePlay");
        w.Ui.ActivityPanel = new GameObject("ActivityPanel");
        part0 = new GameObject("Part0");
        // Only the first part has a renderer: it can be made invisible while its object stays
        // active, whereas the second is switched off as a whole.
        part0.AddComponent<MeshRenderer>();
        part1 = new GameObject("Part1");
        w.Bench.mobileParts = [part0, part1];
        w.AddLevel(false, "PaintSprayWithTintwork", "DryerWithTintwork", "PaintDecal", "PaintGlue", "SprinkleParticles", "KeyChainActivity");
        w.Engine.Frames(1);
        return w;
    }

    [Theory]
    [InlineData(0, "A_Spray_Selected")]
    [InlineData(1, "A_Dip_Selected")]
    [InlineData(2, "A_Stencil_Selected")]
    [InlineData(3, "A_Popit_Selected")]
    [InlineData(4, "A_Hydraulic_Selected")]
    [InlineData(5, "A_Lamination_Selected")]
    public void Picking_an_activity_prepares_the_phone_and_starts_it(int i, string selected)
    {
        using var w = Selection(out var part0, out var part1);
        w.Ui.ActivitySelectionBtn(i);

        Assert.Equal(i, w.Levels.LevelNumber);
        Assert.Equal(["D1_A0_Started", selected], w.Analytics.Sent);
        Assert.False(w.Ui.ActivityPanel!.ActiveSelf);
        Assert.False(w.Ui.MainMenu!.ActiveSelf);
        Assert.True(w.Ui.GamePlay!.ActiveSelf);
        Assert.Equal(GameManger.MobileStartAnim, w.Phone.CurrentStateName);
        // Activities 2, 4 and 5 hide the second part. The pattern binds before the comma, so the
        // whole condition is compared with the part being inactive.
        Assert.Equal(i is 2 or 4 or 5, !part1.ActiveSelf);
        Assert.Equal(i == 4, !part0.GetComponent<MeshRenderer>()!.Enabled);
        var steps = w.Levels.levels[0].ActivitySteps.Select(s => s.Name).ToList();
        if (i == 0)
        {
            Assert.Equal(5, steps.Count);
            // Unequal booleans mean exactly one of the two steps was removed. Either may go, which
            // leaves five of the six steps; the other activities keep them all.
            Assert.True(steps.Contains("PaintGlue") != steps.Contains("SprinkleParticles"));
        }
        else Assert.Equal(6, steps.Count);
    }

    [Fact]
    public void An_unknown_activity_only_sets_the_level_and_closes_the_panel()
    {
        using var w = Selection(out _, out _);
        // The known activities are 0 to 5, so 6 is the first number without a preparation of its
        // own; the main menu therefore stays up.
        w.Ui.ActivitySelectionBtn(6);
        Assert.Equal(6, w.Levels.LevelNumber);
        Assert.Equal(["D1_A0_Started"], w.Analytics.Sent);
        Assert.True(w.Ui.MainMenu!.ActiveSelf);
        Assert.False(w.Ui.ActivityPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 0)]
    public void The_coins_video_pays_exactly_two_hundred(bool withoutAds, int coins)
    {
        using var w = new Workbench();
        w.Bench.GiveRewardWithoutAds = withoutAds;
        // Starting from 35 tells adding from overwriting: a paid video must give 235, and an
        // unpaid one must leave 35.
        w.Engine.Prefs.SetInt("Coins", 35);
        w.Ui.WatchVideoToEarnMoneyPanel = new GameObject("EarnPanel");
        w.Ui.MoneyRewardPanel = w.Panel("MoneyReward");
        var frame = new GameObject("Frame", w.Ui.MoneyRewardPanel.Transform).Transform;
        _ = new GameObject("Label", frame);
        // The label takes the frame's first child slot and the animator the second. It starts
        // disabled, so finding it enabled shows that the payout started the coin flight.
        var animator = new GameObject("CoinFlight", frame).AddComponent<Animator>();
        animator.Enabled = false;
        w.Engine.Frames(1);

        w.Ui.ShowRewardAdToEarnCoins();

        Assert.Equal(35 + coins, w.Int("Coins"));
        Assert.Equal(withoutAds, w.Ui.MoneyRewardPanel.ActiveSelf);
        Assert.Equal(!withoutAds, w.Ui.WatchVideoToEarnMoneyPanel.ActiveSelf);
        Assert.Equal(withoutAds, animator.Enabled);
    }

    /// <summary>
    /// Level 2 leaves the phone idle and starts its step at once. Level 3 plays the glass change,
    /// and the others play the ordinary phone entrance with no step started yet.
    /// </summary>
    [Theory]
    [InlineData(0, "MobileStartanim", false)]
    [InlineData(1, "MobileStartanim", false)]
    [InlineData(2, "Idle", true)]
    [InlineData(3, "MobileTOGlasChangingMod", false)]
    [InlineData(4, "MobileStartanim", false)]
    public void Each_special_level_starts_its_own_way(int i, string phoneState, bool stepAtOnce)
    {
        using var w = Selection(out _, out _);
        // Five special levels make each number from 0 to 4 a valid index.
        for (int l = 0; l < 5; l++) w.AddLevel(true, "Special" + l);
        w.Levels.IsActivitySpecial = true;
        w.Bench.SpawnedMobilePrefeb = new GameObject("Phone(Clone)");
        var glass = w.Panel("Glass").AddComponent<Animator>();
        // The null entry checks that a gap in the list is tolerated when the glass is prepared.
        w.Bench.GlassAnimator = [glass, null];
        w.Bench.GlassMat = new Material();
        w.Bench.GlassBrokenTexture = new Texture2D(2, 2);
        w.Ui.SANumber = i;
        w.Ui.WatchVideoPanel!.SetActive(true);

        w.Ui.SpecialActivityButton("");

        Assert.Equal(i, w.Levels.LevelNumber);
        Assert.False(w.Ui.WatchVideoPanel.ActiveSelf);
        Assert.True(w.Ui.GamePlay!.ActiveSelf);
        Assert.Equal(phoneState, w.Phone.CurrentStateName);
        // The (Clone) suffix shows that an instance of the level's step was spawned; for the other
        // levels no activity may have begun, so the name is null.
        Assert.Equal(stepAtOnce ? $"Special{i}(Clone)" : null, w.Levels.PreviousActivity?.Name);
        Assert.Equal(i != 2, w.Bench.SpawnedMobilePrefeb.ActiveSelf);
        Assert.Equal(i == 3, glass.GameObject.ActiveSelf);
        Assert.Equal(i == 3, w.Bench.GlassMat.MainTexture == w.Bench.GlassBrokenTexture);
        Assert.Equal(i != 2, w.Ui.flash!.ActiveSelf);
    }

    [Fact]
    public void Declining_the_special_video_offers_the_free_special_instead()
    {
        using var w = new Workbench();
        var (_, special, reward, chars) = Menu(w);
        // No frame is run here, so the video offer is put up by hand to give the skip button
        // something to take down.
        reward.SetActive(true);
        w.Ui.SpecialActvitySkipBtn();
        Assert.True(special.ActiveSelf);
        Assert.False(reward.ActiveSelf);
        // FindIndex gives -1 when no character is active, which fails here just as showing the
        // third character would.
        Assert.Contains(chars.FindIndex(c => c.ActiveSelf), new[] { 0, 1 });
    }

    [Fact]
    public void The_menu_opens_on_the_stored_progress()
    {
        using var w = new Workbench();
        var prefs = w.Engine.Prefs;
        prefs.SetInt("Coins", 340);
        prefs.SetInt("DayCount", 4);
        prefs.SetInt("NumberOfActivities", 3);
        // Two activities are done out of three, so two done marks and three slots must show, and
        // the fourth of each stays hidden.
        prefs.SetInt("ActivityPlayNumber", 2);
        prefs.SetInt("percentageOfNewItemFill", 66);
        prefs.SetInt("NumberOfCurrentModel", 0);
        // The next-model number counts locked models only. Over all models, A0, A1, B0, B1, index
        // 2 would be B0; over the locked ones it is B1.
        prefs.SetInt("NumberOfNextModel", 2);
        w.Ui.CoinText = [new GameObject("Coins").AddComponent<Text>(), new GameObject("Coins2").AddComponent<Text>()];
        w.Ui.DayNumbers = [new GameObject("Day").AddComponent<Text>()];
        w.Ui.CharPercentage = new GameObject("Percent").AddComponent<Text>();
        w.Ui.CharactorprogressionFill = new GameObject("Fill");
        var fill = w.Ui.CharactorprogressionFill.AddComponent<Image>();
        w.Ui.ActivityNumberIcon = [.. Enumerable.Range(0, 4).Select(i => w.Panel("Done" + i))];
        w.Ui.ActivityNumberIconParent = [.. Enumerable.Range(0, 4).Select(i => w.Panel("Slot" + i))];
        w.Ui.CurrentItems = new GameObject("Current").AddComponent<Image>();
        w.Ui.NewItems = new GameObject("Next").AddComponent<Image>();
        var template = SmallPhoneTemplate.Build();
        // Each model gets a sprite of its own, so the identity checks below can tell which model's
        // icon was picked.
        foreach (var model in template.GetComponent<MobileController>()!.AllMobiles.SelectMany(g => g.mobiles))
            model.GetComponent<UpdateGameManagerAboutThisMobile>()!.IconSprite = Sprite.Create(new Texture2D(4, 4), new(0, 0, 4, 4), default);
        // Assigned before the first frame, because the phone whose icons the menu reads is spawned
        // from this template then.
        w.Bench.MobilePrefeb = template;

        w.Engine.Frames(1);

        Assert.All(w.Ui.CoinText, t => Assert.Equal("340", t!.Content));
        Assert.Equal("4", w.Ui.DayNumbers[0]!.Content);
        Assert.Equal("66", w.Ui.CharPercentage.Content);
        Assert.Equal(0.66f, fill.FillAmount, 3);
        Assert.Equal([true, true, false, false], w.Ui.ActivityNumberIcon.Select(i => i!.ActiveSelf));
        Assert.Equal([true, true, true, false], w.Ui.ActivityNumberIconParent.Select(i => i!.ActiveSelf));
        var phone = w.Bench.SpawnedMobilePrefeb!;
        Assert.Same(Icon(phone, "A0"), w.Ui.CurrentItems.Sprite);
        Assert.Same(Icon(phone, "B1"), w.Ui.NewItems.Sprite); // locked: A1, B0, B1
        Assert.True(w.Engine.Screen.NeverSleep);
    }

    /// <summary>
    /// Looks the model up in the spawned phone by name, independently of the index arithmetic under
    /// test.
    /// </summary>
    private static Sprite? Icon(GameObject phone, string model) =>
        SmallPhoneTemplate.Model(phone, model).GetComponent<UpdateGameManagerAboutThisMobile>()!.IconSprite;

    [Fact]
    public void The_gallery_opens_scrolled_to_the_top()
    {
        using var w = new Workbench();
        w.Ui.ingeridientPanel = w.Panel("Gallery");
        w.Ui.ScroollerContent = new GameObject("Content").AddComponent<RectTransform>();
        // Starting far from the expected position ensures that the value read below was written by
        // opening the panel.
        w.Ui.ScroollerContent.AnchoredPosition = new(0, 900);
        w.Ui.OpenIngridientPanel();
        Assert.True(w.Ui.ingeridientPanel.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(0, -340), w.Ui.ScroollerContent.AnchoredPosition);
        Assert.Equal(["Gallery_Button_Pressed"], w.Analytics.Sent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_special_video_opens_the_special_level_only_when_it_pays(bool withoutAds)
    {
        using var w = Selection(out _, out _);
        for (int l = 0; l < 5; l++) w.AddLevel(true, "Special" + l);
        w.Bench.GiveRewardWithoutAds = withoutAds;
        w.Ui.WatchVideoBtn = new GameObject("WatchVideoBtn").AddComponent<Button>();
        // Number 4 is the special level offered for a video.
        w.Ui.SANumber = 4;
        w.Ui.SpecialActvityRewardBtn();
        Assert.True(w.Ui.WatchVideoPanel!.ActiveSelf);

        // The test attaches no listener itself, so the result depends on what the menu has hooked
        // to this button.
        w.Ui.WatchVideoBtn.OnClick.Invoke();

        Assert.Equal(!withoutAds, w.Ui.WatchVideoPanel.ActiveSelf); // with nothing to pay out the dialog stays
        // An unpaid video leaves the level number at its initial 0 and the play panel closed.
        Assert.Equal(withoutAds ? 4 : 0, w.Levels.LevelNumber);
        Assert.Equal(withoutAds, w.Ui.GamePlay!.ActiveSelf);
    }
}
