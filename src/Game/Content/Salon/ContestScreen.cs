/*
 * Builds the contest's interface and hands its parts to CompetitionSceneController. Build lays out
 * the gameplay panel with its hint, step rows and next button, then adds the finish and tips
 * cards, storing the panels, texts and buttons the controller works with in its fields. Buttons
 * reach the controller by handler name, and a row's buttons also pass their index, which must
 * match the order in which ContestScene filled the controller's lists. Of the step rows only the
 * shape row starts visible. ContestScene reads CoinText straight after Build, so it has to be set
 * here.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.salon;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// The contest's screens: the coins and the two captions over the hands, a hint card, the step panels
/// along the bottom with the next button, then the score card and the tips offer.
/// </summary>
public static class ContestScreen
{
    /// <summary>
    /// Anchors as fractions of the parent: offsets from Bottom are positive to go up, those from
    /// Top negative to go down.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f);

    public static void Build(CompetitionSceneController contest)
    {
        var canvas = UiBuilder.AddCanvas("ContestUi", match: 0.5f).Transform;
        var gameplay = ScreenParts.Screen(canvas, "GameplayPanel");
        contest.GameplayPanel = gameplay.GameObject;
        // Hangs on the canvas rather than the gameplay panel, so switching that panel off leaves
        // the balance in view.
        contest.CoinText = SalonCoinPill.Build(canvas);
        Caption(gameplay, "ModelCaption", "Model", new Vector2(-270f, -200f), Palette.Lavender);
        Caption(gameplay, "YouCaption", "You", new Vector2(270f, -200f), Palette.Coral);

        var hint = UiBuilder.AddPanel(gameplay, "HintPanel", new Vector2(820f, 150f));
        UiBuilder.Place(hint.RectTransform, Top, new Vector2(0f, -330f));
        UiBuilder.Stretch(UiBuilder.AddText(hint.Transform, "Label", "Copy the model's nail: shape, colour, then its print or charm!", new Vector2(760f, 120f), 44f, color: Palette.Ink).RectTransform, 30f, 0f, 30f, 0f);
        // The whole card is the button, so a tap anywhere on it calls HintController.
        hint.GameObject.AddComponent<Button>().OnClick.AddPersistent(contest, nameof(CompetitionSceneController.HintController));
        contest.HintPanel = hint.GameObject;

        // Index i picks both the icon and the nail ContestScene built from the same Forms entry.
        // Reordering Forms moves both together, and a new form gets its button without a change
        // here.
        contest.ShapeSelectPanel = Row(gameplay, "ShapeSelectPanel", "Pick the shape", true, SalonMeshes.Forms.Length, i => ShapeIcon(i),
            contest, nameof(CompetitionSceneController.SelectNailShape), Color.Hex("#FFE3EC"));
        // The bottles are drawn from the same Polishes array that ContestScene turns into nail
        // materials, so the colour on the button is the colour put on the nail.
        contest.ColorSelectPanel = Row(gameplay, "ColorSelectPanel", "Pick the colour", false, SalonStationScreen.Polishes.Length,
            i => SalonIcons.Bottle(SalonStationScreen.Polishes[i]), contest, nameof(CompetitionSceneController.SelectNailColor), Color.Hex("#FFF4E0"));
        contest.StencilSelectPanel = Row(gameplay, "StencilSelectPanel", "Pick the print", false, ContestArt.StencilCount, ContestArt.StencilIcon,
            contest, nameof(CompetitionSceneController.StencilSelect), Color.Hex("#E8F6FF"));
        contest.AccessorySelectPanel = Row(gameplay, "AccessorySelectPanel", "Pick the charm", false, ContestArt.AccessoryNames.Length, ContestArt.AccessoryIcon,
            contest, nameof(CompetitionSceneController.AccessorieSelect), Color.Hex("#F0EAFF"));
        // Uses ContestScene.StencilColours, which also fills the controller's nailcolors, so the
        // indices agree. Its six entries make this row use the smaller buttons.
        contest.StencilColorSelectPanel = Row(gameplay, "StencilColorSelectPanel", "Colour the print", false, ContestScene.StencilColours.Length,
            i => SalonIcons.Nail(ContestScene.StencilColours[i]), contest, nameof(CompetitionSceneController.stencilColorSelect), Color.Hex("#E9FFF6"));

        var apply = UiBuilder.AddImage(gameplay, "ClicktoApply", Palette.Ink.WithAlpha(0.85f), new Vector2(720f, 130f), UiStyle.Pill);
        UiBuilder.Place(apply.RectTransform, Bottom, new Vector2(0f, SalonStationScreen.BannerClear + 190f));
        // The banner is only a prompt; without this it would catch the taps meant for what lies
        // behind it.
        apply.RaycastTarget = false;
        UiBuilder.Stretch(UiBuilder.AddText(apply.Transform, "Label", "Tap to apply the print", new Vector2(680f, 110f), 52f, color: Color.White).RectTransform);
        ScreenParts.Pulse(apply.GameObject, 1.05f, 0.6f);
        apply.GameObject.SetActive(false);
        contest.ClicktoApply = apply.GameObject;

        // Row cards start 40 above BannerClear and are 330 tall, ending at 370, so an offset of
        // 390 leaves 20 between a row and this button.
        var next = ScreenParts.WideButton(gameplay, "NextButton", "NEXT", ScreenIcons.Play(), Palette.Coral, new Vector2(520f, 160f), Bottom, new Vector2(0f, SalonStationScreen.BannerClear + 390f),
            contest, nameof(CompetitionSceneController.NextButtonControls));
        ScreenParts.Pulse(next.GameObject, 1.05f, 0.7f);
        next.GameObject.SetActive(false);
        contest.NextButton = next.GameObject;

        FinishCard(canvas, contest);
        TipsCard(canvas, contest);
    }

    /// <summary>
    /// The x offset is from the top centre: -270 sets the caption on the model's side and 270 on
    /// the player's, matching the hands' places in ContestScene.
    /// </summary>
    private static void Caption(Transform panel, string name, string text, Vector2 at, Color colour)
    {
        var pill = UiBuilder.AddImage(panel, name, colour, new Vector2(300f, 100f), UiStyle.Pill);
        UiBuilder.Place(pill.RectTransform, Top, at);
        pill.RaycastTarget = false;
        UiBuilder.Stretch(UiBuilder.AddText(pill.Transform, "Label", text, new Vector2(280f, 90f), 56f, color: Color.White).RectTransform);
    }

    private static Sprite ShapeIcon(int shape) => SharedContent.Get($"contest shape icon {shape}", () =>
    {
        var c = new IconCanvas();
        var form = SalonMeshes.Forms[shape];
        var nail = Color.Hex("#FF8FB8");
        // Scales the drawing by the form's real length so the buttons show which nails are longer.
        // A form as long as NailLength takes 0.62 of the icon, one half as long 0.31.
        float length = 0.62f * form.Length / SalonMeshes.NailLength;
        for (int row = 0; row < 40; row++)
        {
            // Dividing by 39, not 40, makes the last of the 40 rows reach v = 1, the very tip.
            float v = row / 39f;
            float half = 0.2f * HalfWidth(form, v);
            float y = 0.16f + v * length;
            // At full length the strips lie about 0.016 apart and are 0.024 thick, so they overlap
            // into a solid shape. At the tip the half width is 0 and the strip shrinks to a dot.
            c.Capsule(new Vector2(0.5f - half, y), new Vector2(0.5f + half, y), 0.012f, nail);
        }
        return c.ToSprite("ShapeIcon");
    });

    /// <summary>The outline of a nail form across its length, as the mesh draws it (for the shape buttons).</summary>
    private static float HalfWidth(SalonMeshes.NailForm form, float v)
    {
        // Below the tip the nail keeps its full width. This also keeps a TipStart of 1 from
        // reaching the division by zero below, as v never exceeds 1 here.
        if (v <= form.TipStart) return 1f;
        float t = (v - form.TipStart) / (1f - form.TipStart);
        // A superellipse: t and the width, each raised to Squareness, add up to 1. At t = 0.6 a
        // Squareness of 2 gives 0.8, while 4 gives about 0.97, a blunter tip. Max stops rounding
        // from passing a negative number to the root, which would give NaN. Squareness must be
        // above zero.
        return MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(t, form.Squareness)), 1f / form.Squareness);
    }

    /// <summary>A bottom card with a caption and a row of round buttons, one per choice; shown or not as the step says.</summary>
    private static GameObject Row(Transform panel, string name, string caption, bool shown, int count, Func<int, Sprite> icon,
        CompetitionSceneController contest, string handler, Color back)
    {
        var card = UiBuilder.AddPanel(panel, name, new Vector2(1000f, 330f));
        UiBuilder.Place(card.RectTransform, Bottom, new Vector2(0f, SalonStationScreen.BannerClear + 40f));
        var title = UiBuilder.AddText(card.Transform, "Title", caption, new Vector2(900f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(title.RectTransform, Top, new Vector2(0f, -20f));
        // Sizes are chosen to fit the 1000 wide card. Four large buttons span 3 * 220 + 190 = 850
        // and six small ones 5 * 158 + 140 = 930; a seventh would need 1088 and stick out.
        float size = count > 4 ? 140f : 190f;
        float step = count > 4 ? 158f : 220f;
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the card: four buttons sit at -330, -110, 110 and 330. The last
            // argument, i, is what the handler receives as the choice.
            var b = ScreenParts.RoundButton(card.Transform, "Choice" + i, icon(i), back, size, new Vector2(0.5f, 0.5f),
                new Vector2((i - (count - 1) * 0.5f) * step, -30f), contest, handler, i);
            // Relies on RoundButton naming its picture child "Icon"; if that name changes, this
            // throws a null reference while the screen is being built.
            b.Transform.Find("Icon")!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(size * 0.8f, size * 0.8f);
        }
        card.GameObject.SetActive(shown);
        return card.GameObject;
    }

    private static void FinishCard(Transform canvas, CompetitionSceneController contest)
    {
        var card = UiBuilder.AddPanel(canvas, "FinishPanel", new Vector2(960f, 700f));
        UiBuilder.Place(card.RectTransform, Bottom, new Vector2(0f, SalonStationScreen.BannerClear + 50f));
        var title = UiBuilder.AddText(card.Transform, "Title", "Your match", new Vector2(800f, 110f), UiStyle.TitleSize * 0.8f, color: Palette.Ink);
        UiBuilder.Place(title.RectTransform, Top, new Vector2(0f, -30f));
        var fill = UiBuilder.AddProgressBar(card.Transform, "Bar", new Vector2(620f, 80f), Palette.Coral, Palette.Blush.WithAlpha(0.45f));
        // AddProgressBar returns the fill, not the bar, so the bar is placed through the fill's
        // parent. Moving the fill itself would shift it out of its track.
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, Top, new Vector2(-100f, -180f));
        contest.Fillamount = fill;
        // Holds the number alone, as the percent sign is a separate text. The number's right edge
        // is at -90, just where the 60 wide sign ending at -30 begins, so longer numbers grow to
        // the left.
        contest.Percentage = UiBuilder.AddText(card.Transform, "Percentage", "0", new Vector2(160f, 90f), 64f, TextAnchor.MiddleRight, Palette.Coral);
        UiBuilder.Place(contest.Percentage.RectTransform, new Vector2(1f, 1f), new Vector2(-90f, -175f));
        var sign = UiBuilder.AddText(card.Transform, "PercentSign", "%", new Vector2(60f, 90f), 52f, TextAnchor.MiddleLeft, Palette.Coral);
        UiBuilder.Place(sign.RectTransform, new Vector2(1f, 1f), new Vector2(-30f, -180f));

        var prize = UiBuilder.AddImage(card.Transform, "Prize", Palette.Butter, new Vector2(420f, 130f), UiStyle.Pill);
        UiBuilder.Place(prize.RectTransform, Top, new Vector2(0f, -320f));
        ScreenParts.Icon(prize.Transform, "Coin", ScreenIcons.Coin(), 100f, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        // Right aligned inside the 420 wide pill: the text runs from 130 to 390 and so clears the
        // coin, which ends at 120.
        contest.CompetitionCoins = UiBuilder.AddText(prize.Transform, "Value", "0", new Vector2(260f, 110f), 70f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(contest.CompetitionCoins.RectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));

        var collect = ScreenParts.WideButton(card.Transform, "FinishButton", "COLLECT", ScreenIcons.Coin(), Palette.Coral, new Vector2(520f, 160f), Bottom, new Vector2(0f, 50f),
            contest, nameof(CompetitionSceneController.DoneButton));
        ScreenParts.Pulse(collect.GameObject, 1.05f, 0.7f);
        // Hidden apart from its card, so showing FinishPanel alone does not offer the payout;
        // FinishButton has to be switched on as well.
        collect.GameObject.SetActive(false);
        contest.FinishButton = collect.GameObject;
        card.GameObject.SetActive(false);
        contest.FinishPanel = card.GameObject;
    }

    private static void TipsCard(Transform canvas, CompetitionSceneController contest)
    {
        var veil = ScreenParts.Overlay(canvas, "TipsPanel");
        var card = ScreenParts.Card(veil.Transform, "Your client tips!", new Vector2(900f, 820f));
        var tip = UiBuilder.AddImage(card.Transform, "Tip", Palette.Butter, new Vector2(460f, 150f), UiStyle.Pill);
        UiBuilder.Place(tip.RectTransform, Top, new Vector2(0f, -200f));
        ScreenParts.Icon(tip.Transform, "Coin", ScreenIcons.Coin(), 120f, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        // The tip's amount, separate from CompetitionCoins, which shows the prize on the finish
        // card.
        contest.Coins = UiBuilder.AddText(tip.Transform, "Value", "0", new Vector2(290f, 130f), 84f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(contest.Coins.RectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));

        var claim = ScreenParts.WideButton(card.Transform, "ClaimButton", "Take it x2", ScreenIcons.Video(), Color.Hex("#FFB347"), new Vector2(600f, 170f),
            Bottom, new Vector2(0f, 230f), contest, nameof(CompetitionSceneController.Claim));
        ScreenParts.Pulse(claim.GameObject, 1.05f, 0.7f);
        // Keeps the button itself, whereas NothanksButton, FinishButton and NextButton keep game
        // objects.
        contest.ClaimButton = claim;
        var decline = UiBuilder.AddButton(card.Transform, "NothanksButton", "No thanks", UiStyle.Panel, new Vector2(360f, 100f),
            contest, nameof(CompetitionSceneController.NoThanksButton), labelColor: Palette.Ink);
        UiBuilder.Place(decline.GetComponent<RectTransform>()!, Bottom, new Vector2(0f, 70f));
        // Starts hidden, leaving the claim button as the card's only choice until NothanksButton
        // is activated.
        decline.GameObject.SetActive(false);
        contest.NothanksButton = decline.GameObject;
        // Stores the veil, the card's ancestor, so switching TipsPanel on or off takes the dimmed
        // backdrop and the card together.
        contest.TipsPanel = veil.GameObject;
    }
}
