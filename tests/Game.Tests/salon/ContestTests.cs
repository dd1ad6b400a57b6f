using Game.Content;
using Game.Content.Salon;
using Game.salon;
using Platform;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.salon;

public sealed class ContestTests : IDisposable
{
    private readonly Engine _engine;

    public ContestTests() : this(1) { }

    private ContestTests(int seed, int music = 0)
    {
        _engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
        _engine.Log.ToConsole = false;
        _engine.Prefs.SetInt(SettingController.MusicKey, music);
        GameScenes.Install(_engine);
        _engine.Scenes.LoadSceneNow(_engine.Scenes.IndexOf(ContestScene.Name));
        _engine.Frames(2);
    }

    public void Dispose() => _engine.Dispose();

    private static CompetitionSceneController Contest => CompetitionSceneController.Instance!;
    private int Coins => _engine.Prefs.GetInt(gamecontroller.CoinsKey);

    private void Tap(GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        var at = button.GetComponent<RectTransform>()!.Rect.Center;
        _engine.Input.Feed.PointerDown(at);
        _engine.Frames(1);
        _engine.Input.Feed.PointerUp(at);
        _engine.Frames(1);
    }

    private static GameObject Choice(GameObject? panel, int index) => panel!.Transform.Find("Choice" + index)!.GameObject;

    /// <summary>Plays the three steps, each choice the model's or the next one along when told to miss.</summary>
    private void Copy(bool shape, bool colour, bool third)
    {
        var c = Contest;
        Tap(Choice(c.ShapeSelectPanel, shape ? c.ActiveShapeIndex : (c.ActiveShapeIndex + 1) % c.NailShapes.Count));
        Tap(c.NextButton!);
        Tap(Choice(c.ColorSelectPanel, colour ? c.ActiveColorIndex : (c.ActiveColorIndex + 1) % c.NailColors.Count));
        Tap(c.NextButton!);
        if (c.Active_Case == CompetitionSceneController.AccessoryCase)
            Tap(Choice(c.AccessorySelectPanel, third ? c.ActiveAccessorieindex : (c.ActiveAccessorieindex + 1) % c.Accessories.Count));
        else
        {
            Tap(Choice(c.StencilSelectPanel, third ? c.ActiveStencilindex : (c.ActiveStencilindex + 1) % c.Stickers.Count));
            Assert.True(c.ClicktoApply!.ActiveSelf);
            Tap(c.ClicktoApply.Transform.Parent!.Find("HintPanel")!.GameObject);
            Assert.True(c.StencilColorSelectPanel!.ActiveSelf);
            Tap(Choice(c.StencilColorSelectPanel, 2));
        }
        Tap(c.NextButton!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_model_nail_is_drawn_in_range_and_shown_in_its_colour_with_its_print_or_charm(int seed)
    {
        using var t = new ContestTests(seed);
        var c = Contest;
        Assert.InRange(c.ActiveShapeIndex, 0, c.NailShapes.Count - 1);
        Assert.InRange(c.ActiveColorIndex, 0, c.NailColors.Count - 1);
        Assert.Same(c.AINailShapes[c.ActiveShapeIndex], c.AINail);
        Assert.True(c.AINail!.ActiveSelf);
        Assert.Single(c.AINailShapes, n => n!.ActiveSelf);
        Assert.Equal(c.NailColors[c.ActiveColorIndex]!.Color, c.AIBaseMaterial!.Color);
        if (c.Active_Case == CompetitionSceneController.AccessoryCase)
        {
            Assert.True(c.AIccessories[c.ActiveAccessorieindex]!.ActiveSelf);
            Assert.False(c.AIPainter!.ActiveSelf);
        }
        else
        {
            Assert.Same(c.Stickers[c.ActiveStencilindex], c.AINail.GetComponent<PaintableTexture>()!.Source);
            Assert.Contains(c.AINail.GetComponent<Renderer>()!.SharedMaterials[0].Color, ContestScene.StencilColours);
        }
    }

    [Theory]
    [InlineData(true, true, true, 3, "100")]
    [InlineData(true, false, false, 1, "33")]
    [InlineData(false, true, true, 2, "66")]
    [InlineData(false, false, false, 0, "0")]
    public void The_copy_is_scored_out_of_three_and_the_prize_is_paid_once(bool shape, bool colour, bool third, int score, string percent)
    {
        Copy(shape, colour, third);
        var c = Contest;
        Assert.True(c.FinishPanel!.ActiveSelf);
        Assert.False(c.MAINOBJ!.ActiveSelf);
        Assert.Equal(score, c.Counter);
        _engine.Seconds(CompetitionSceneController.ScoreSeconds + 0.1f);
        Assert.Equal(percent, c.Percentage!.Content);
        Assert.Equal(score / 3f, c.Fillamount!.FillAmount, 3);
        Assert.InRange(c.prize, 100, 149);
        Assert.Equal(c.prize, Coins);
        Assert.Equal(c.prize.ToString(System.Globalization.CultureInfo.InvariantCulture), c.CompetitionCoins!.Content);
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), gamecontroller.instance!.GamePlayCoinsText!.Content);

        // A next button shown again after scoring only sparkles: no second score, no second prize.
        c.NextButtonControls();
        _engine.Seconds(CompetitionSceneController.ScoreSeconds + 0.1f);
        Assert.Equal(c.prize, Coins);
        Assert.Equal(score, c.Counter);
    }

    [Fact]
    public void A_copied_charm_goes_on_the_finished_nail_as_its_picture()
    {
        for (int seed = 1; ; seed++)
        {
            using var t = new ContestTests(seed);
            if (Contest.Active_Case != CompetitionSceneController.AccessoryCase) continue;
            t.Copy(true, true, true);
            var c = Contest;
            Assert.False(c.CurrentAccessory!.ActiveSelf);
            Assert.Same(c.AccessoriieTexture[c.UserAccessorieindex], c.UserNail!.GetComponent<PaintableTexture>()!.Source);
            return;
        }
    }

    [Fact]
    public void A_second_shape_replaces_the_first_and_the_last_one_chosen_is_scored()
    {
        var c = Contest;
        int other = (c.ActiveShapeIndex + 1) % c.NailShapes.Count;
        Tap(Choice(c.ShapeSelectPanel, other));
        Tap(Choice(c.ShapeSelectPanel, c.ActiveShapeIndex));
        Assert.False(c.NailShapes[other]!.ActiveSelf);
        Assert.True(c.NailShapes[c.ActiveShapeIndex]!.ActiveSelf);
        Assert.Equal(c.ActiveShapeIndex, c.UserShapeIndex);
    }

    [Fact]
    public void The_tip_is_drawn_once_paid_doubled_from_what_was_drawn_and_the_salon_comes_back()
    {
        Copy(true, true, true);
        _engine.Seconds(CompetitionSceneController.ScoreSeconds + 0.1f);
        var c = Contest;
        int afterPrize = Coins;
        Tap(c.FinishButton!);
        int tips = c.tips;
        Assert.InRange(tips, 200, 499);
        c.DoneButton();
        Assert.Equal(tips, c.tips);
        Assert.True(c.TipsPanel!.ActiveSelf);
        Assert.False(c.NothanksButton!.ActiveSelf);

        // The label is only shown: the pay is what was drawn.
        c.Coins!.Content = "oops";
        Tap(c.ClaimButton!.GameObject);
        Assert.Equal(afterPrize + 2 * tips, Coins);
        Assert.False(c.ClaimButton.Interactable);
        c.Multiplier();
        c.NoThanksButton();
        Assert.Equal(afterPrize + 2 * tips, Coins);
        _engine.Seconds(CompetitionSceneController.DeclineSeconds + 0.5f);
        Assert.Equal(SalonScene.Name, _engine.Scenes.ActiveScene.Name);
        // Back in the salon, its title and station show what the contest paid.
        var balance = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(balance, gamecontroller.instance!.CoinsText!.Content);
        Assert.Equal(balance, gamecontroller.instance.CoinsText2!.Content);
    }

    [Fact]
    public void Declining_the_tip_after_the_wait_pays_nothing_more_and_goes_back_to_the_salon()
    {
        Copy(false, false, false);
        _engine.Seconds(CompetitionSceneController.ScoreSeconds + 0.1f);
        var c = Contest;
        int afterPrize = Coins;
        Tap(c.FinishButton!);
        _engine.Seconds(CompetitionSceneController.DeclineSeconds - 0.2f);
        Assert.False(c.NothanksButton!.ActiveSelf);
        _engine.Seconds(0.3f);
        Tap(c.NothanksButton);
        Assert.False(c.ClaimButton!.GameObject.ActiveSelf);
        _engine.Frames(3);
        Assert.Equal(SalonScene.Name, _engine.Scenes.ActiveScene.Name);
        Assert.Equal(afterPrize, Coins);
    }

    [Fact]
    public void With_the_music_stored_off_the_contest_stays_quiet()
    {
        using var t = new ContestTests(1, music: 1);
        Assert.False(Game.audio.SoundManager.instance!.BackgroundmusicSource.IsPlaying);
        using var on = new ContestTests(1, music: 0);
        Assert.True(Game.audio.SoundManager.instance!.BackgroundmusicSource.IsPlaying);
    }
}
