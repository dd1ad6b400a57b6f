using Game.Content.Steps;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The hint hand on the real spray step: it has to be seen moving to read as a gesture.</summary>
public sealed class TouchHintTests
{
    [Fact]
    public void The_hand_sweeps_to_and_fro_on_the_screen_until_the_first_press()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var hand = step.Transform.Find("StepUi/Hint")!.GetComponent<RectTransform>()!;
        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            b.Engine.Frames(1);
            xs.Add(hand.Rect.Center.X);
        }
        // Over a second at 0.8 sweeps a second it goes both ways: right of where it started and back left.
        Assert.True(xs.Max() - xs.Min() > 50f, $"the hand moved {xs.Max() - xs.Min()} px");
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second < p.First);
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second > p.First);
    }

    [Fact]
    public void The_glass_card_s_hand_runs_down_from_the_top_of_the_glass_and_starts_over()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(GlassChangeTemplate.Name);
        var hint = step.GetComponent<Game.activities.phone.GlassChangerManager>()!.Indications[1]!;
        hint.SetActive(true);
        b.Engine.Frames(1);
        var hand = hint.GetComponent<RectTransform>()!;
        float start = hand.Rect.Y;
        var ys = new List<float>();
        for (int i = 0; i < 60 * 3; i++)
        {
            b.Engine.Frames(1);
            ys.Add(hand.Rect.Y);
        }
        // Screen y grows upwards: the hand never rises above where the card comes to rest, runs well down, and comes back to start over.
        Assert.All(ys, y => Assert.True(y <= start + 0.5f, $"the card hand rose to {y} from {start}"));
        Assert.True(start - ys.Min() > 200f, "the card hand did not run down the glass");
        Assert.Contains(ys.Skip(ys.IndexOf(ys.Min())), y => y > start - 5f);
    }

    /// <summary>
    /// The sticker step after an interstitial: the ad takes the pointer while it covers the game, as the ad
    /// network does, then goes; the player's next press (aimed at the ad's close button just as it closed
    /// by itself) must leave the hand for the first press that is really the step's.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void A_press_a_moment_after_an_ad_covered_the_game_leaves_the_hand(float secondsAfter, bool handStays)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        var hand = step.Transform.Find("StepUi/Hint")!.GameObject;
        Assert.True(hand.ActiveInHierarchy);
        bool covered = true;
        b.Engine.Input.PointerCapture = _ => covered;
        var phone = b.OnBack();
        b.Press(phone);
        b.Engine.Seconds(1f);
        // The press closes the ad, so its release comes when the game is uncovered.
        covered = false;
        b.Release(phone);
        Assert.True(hand.ActiveInHierarchy, "a press on the ad is no press on the step");
        if (secondsAfter > 0f) b.Engine.Seconds(secondsAfter);
        b.Press(phone);
        b.Release(phone);
        Assert.Equal(handStays, hand.ActiveInHierarchy);
    }
}
