/*
 * Lays out the manicure station's screen and wires it to the objects that run it. Build creates
 * everything once, stores the pieces in the fields of the station, the shared controller and the
 * activities' controllers, and returns the few parts its caller still needs. The activity numbers
 * tie it together: buttons, entry events and hints are three arrays in the same order. Clicks go
 * to the station for opening an activity and moving on, and to the activity's own controller for
 * choices such as a colour or a sheet. Each activity's own controls start inactive, so showing
 * them is left to the objects that receive them.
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
/// The station's screen once Play is pressed: coins, home, settings and shop along the top; the activity
/// panel along the bottom, and each activity's own controls in its place.
/// </summary>
public static class SalonStationScreen
{
    /// <summary>
    /// Each number is both a position and a payload: it sets the button's place in the row, is
    /// passed to SalonStation.Open, and is the slot in activityButtons, activityEntries and
    /// activityHints. Renumbering means reordering all three arrays, and a new activity also has to
    /// raise ActivityCount.
    /// </summary>
    public const int Trim = 0, Blend = 1, Machine = 2, Paint = 3, Sheet = 4, Stickers = 5, Charms = 6;

    /// <summary>
    /// A colour is known by its position: the paint and sheet steps both pass it as the button's
    /// payload and fill their material arrays in this order. Entry 0 also colours the bottle on the
    /// Polish activity button.
    /// </summary>
    public static readonly Color[] Polishes =
    [
        Color.Hex("#FF4F7B"), Color.Hex("#B54BFF"), Color.Hex("#3FC1A5"),
        Color.Hex("#FF9F3F"), Color.Hex("#4F8BFF"), Color.Hex("#E8C547"),
    ];

    /// <summary>
    /// The middle of the parent's lower edge. Offsets count upwards from there: from the screen's
    /// edge for controls on the main panel, from the activity panel's edge for the contest button.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private const int ActivityCount = 7;
    /// <summary>
    /// Distance between the centres of neighbouring buttons. Seven of them span 6 * 138 = 828, or
    /// 952 with the 124 wide buttons at the ends, which fits the panel's 980.
    /// </summary>
    private const float ActivityStep = 138f;

    /// <summary>The height the ad banner takes along the bottom, which the salon's controls stay above.</summary>
    public const float BannerClear = 180f;

    /// <summary>
    /// What the caller needs to finish the wiring: the shop and settings buttons are created
    /// without a click handler. Coins is the same Text the shared controller holds as CoinsText2.
    /// </summary>
    public sealed record Parts(GameObject Panel, Text Coins, GameObject ShopButton, GameObject SettingsButton);

    public static Parts Build(Transform canvas, SalonStation station, gamecontroller shared, CutterController cutter, paintscenecontroller paint, machinecontroller machine,
        accesoryconrtoller charms, StickerSceneController stickers, texturrescenecontroller sheet)
    {
        // Created inactive, so children that are left active, such as the activity panel, stay
        // unseen until Parts.Panel is switched on.
        var panel = ScreenParts.Screen(canvas, "ScenePanel", active: false);
        var coins = SalonCoinPill.Build(panel);
        shared.CoinsText2 = coins;
        ScreenParts.RoundButton(panel, "HomeBtn", ScreenIcons.Home(), Palette.Sky, 150f, new Vector2(0f, 1f), new Vector2(40f, -50f), station, nameof(SalonStation.Home));
        var settings = ScreenParts.RoundButton(panel, "SettingBtn", SettingsIcons.Gear(), Palette.Lavender, 130f, new Vector2(1f, 1f), new Vector2(-40f, -200f));
        var shop = ScreenParts.RoundButton(panel, "ShopBtn", SalonIcons.Bag(), Palette.Coral, 130f, new Vector2(1f, 1f), new Vector2(-190f, -200f));

        var activities = UiBuilder.AddPanel(panel, "ActivityPanel", new Vector2(980f, 560f));
        UiBuilder.Place(activities.RectTransform, Bottom, new Vector2(0f, BannerClear + 80f));
        var heading = UiBuilder.AddText(activities.Transform, "Title", "Manicure", new Vector2(800f, 90f), UiStyle.TitleSize * 0.7f, color: Palette.Ink);
        UiBuilder.Place(heading.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -26f));
        station.activitypanel = activities.GameObject;
        // Listed in the order of the activity constants. The number passed to each call sets its x
        // and its Open payload but not its slot here, so a line's place and its number have to
        // agree.
        station.activityButtons =
        [
            ActivityButton(activities.Transform, "TrimBtn", "Trim", SalonIcons.Cutter(Palette.Coral), Color.Hex("#FFE3EC"), Trim, station),
            ActivityButton(activities.Transform, "BlendBtn", "Shape", SalonIcons.File(), Palette.Blush, Blend, station),
            ActivityButton(activities.Transform, "MachineBtn", "Buff", SalonIcons.Machine(), Palette.Lavender, Machine, station),
            ActivityButton(activities.Transform, "PaintBtn", "Polish", SalonIcons.Bottle(Polishes[0]), Palette.Mint, Paint, station),
            ActivityButton(activities.Transform, "SheetBtn", "Stencil", ContestArt.StencilIcon(1), Color.Hex("#FFD6E0"), Sheet, station),
            ActivityButton(activities.Transform, "StickersBtn", "Stickers", SalonStickers.Sprite(0), Palette.Butter, Stickers, station),
            ActivityButton(activities.Transform, "CharmsBtn", "Charms", SalonAccessories.Icon(), Palette.Sky, Charms, station),
        ];
        // The offset of 30 leaves out BannerClear because it counts from the activity panel, which
        // already stands at 260.
        var contest = ScreenParts.WideButton(activities.Transform, "ContestBtn", "Nail contest", SalonIcons.Trophy(), Palette.Butter, new Vector2(560f, 130f),
            Bottom, new Vector2(0f, 30f), station, nameof(SalonStation.Contest));
        // Passing true searches inactive children too. The label is found by type, so this colours
        // the first Text under the button.
        contest.GetComponentInChildren<Text>(true)!.Color = Palette.Ink;
        var trimEntry = new SceneEvent();
        trimEntry.AddPersistent(cutter, nameof(CutterController.cutterscene));
        var paintEntry = new SceneEvent();
        paintEntry.AddPersistent(paint, nameof(paintscenecontroller.Paintscene));
        var charmsEntry = new SceneEvent();
        charmsEntry.AddPersistent(charms, nameof(accesoryconrtoller.accessoryscene));
        var stickersEntry = new SceneEvent();
        stickersEntry.AddPersistent(stickers, nameof(StickerSceneController.StickerScene));
        var sheetEntry = new SceneEvent();
        sheetEntry.AddPersistent(sheet, nameof(texturrescenecontroller.texturescene));
        // Ordered by activity number, not by the order the events were made in above: slot 4 is
        // the sheet and slot 6 the charms. Shape and Buff have no entry method and get empty
        // events instead of null, so raising slot 1 or 2 does nothing rather than fail.
        station.activityEntries = [trimEntry, new SceneEvent(), new SceneEvent(), paintEntry, sheetEntry, stickersEntry, charmsEntry];

        // Hidden until something shows it through shared.nextbutton. The paint and sticker steps
        // also have a DONE of their own that leads to the same SalonStation.Next.
        var next = ScreenParts.WideButton(panel, "NextButton", "NEXT", ScreenIcons.Play(), Palette.Coral, new Vector2(560f, 170f), Bottom, new Vector2(0f, BannerClear + 200f),
            station, nameof(SalonStation.Next));
        ScreenParts.Pulse(next.GameObject, 1.05f, 0.7f);
        next.GameObject.SetActive(false);
        shared.nextbutton = next.GameObject;

        var blendHint = Hint(panel, "BlendHint", "File along the glowing dots");
        // MachineBar returns its whole card, so the progress bar takes the hint slot of the Buff
        // activity.
        var machineHint = MachineBar(panel, machine);
        // Over the palette and its DONE, not under them.
        var paintHint = Hint(panel, "PaintHint", "Pick a polish, then paint the nail", lift: 500f);
        var charmsHint = Hint(panel, "AccessoryPanel", "Drag a charm onto the nail");
        // The same bubble is held here and in activityHints, so either holder can hide what the
        // other has shown.
        charms.accessorypanel = charmsHint;
        // Null means no bubble in this array, so its reader has to allow for it. Trim has none;
        // the sheet and sticker steps get theirs from their own panel methods below, as PeelHint
        // and StickerIndication.
        station.activityHints = [null, blendHint, machineHint, paintHint, null, null, charmsHint];
        SheetPanels(panel, sheet, shared);
        StickerPanel(panel, stickers, station);

        PolishPalette(panel, paint, station);
        return new Parts(panel.GameObject, coins, shop.GameObject, settings.GameObject);
    }

    /// <summary>
    /// A big round activity button with its caption, a tick once done and a lock until its turn; the
    /// buttons stand in a row across the panel in playing order.
    /// </summary>
    private static GameObject ActivityButton(Transform card, string name, string caption, Sprite icon, Color colour, int activity, SalonStation station)
    {
        // Centres the row on the panel: with seven activities the middle is 3, so Trim sits at -3
        // * 138 = -414, Paint at 0 and Charms at 414.
        float x = (activity - (ActivityCount - 1) * 0.5f) * ActivityStep;
        var button = ScreenParts.RoundButton(card, name, icon, colour, 124f, new Vector2(0.5f, 0.5f), new Vector2(x, 50f), station, nameof(SalonStation.Open), activity);
        var label = UiBuilder.AddText(button.Transform, "Caption", caption, new Vector2(ActivityStep - 4f, 60f), 38f, color: Palette.Ink);
        UiBuilder.Place(label.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, -66f));
        // The caption's box is 138 - 4 = 134 wide, so neighbouring boxes stay 4 apart; best fit
        // shrinks a longer word to the box instead of letting it run into the next.
        label.BestFit = true;
        // Tick and lock use the same corner and offset, so they would overlap if both were active.
        // Both start hidden, and the button's state has to be applied from outside.
        var done = ScreenParts.Icon(button.Transform, "Done", ScreenIcons.Check(), 90f, new Vector2(1f, 1f), new Vector2(10f, 10f));
        done.GameObject.SetActive(false);
        var locked = ScreenParts.Icon(button.Transform, "Lock", ScreenIcons.Lock(), 80f, new Vector2(1f, 1f), new Vector2(10f, 10f));
        locked.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Makes a hidden bubble with one line of text. The lift counts from the top of the banner
    /// strip, so the default 20 gives an offset of 200, while the paint hint's 500 gives 680, above
    /// the palette at 230 and its DONE at 490.
    /// </summary>
    private static GameObject Hint(Transform panel, string name, string text, float lift = 20f)
    {
        var bubble = UiBuilder.AddImage(panel, name, UiStyle.Panel, new Vector2(820f, 130f), UiStyle.Pill);
        bubble.Shadow = UiStyle.PanelShadow * 0.5f;
        UiBuilder.Place(bubble.RectTransform, Bottom, new Vector2(0f, BannerClear + lift));
        // The bubble is only there to be read, so its face lets touches through.
        bubble.RaycastTarget = false;
        UiBuilder.Stretch(UiBuilder.AddText(bubble.Transform, "Label", text, new Vector2(780f, 100f), 52f, color: Palette.Ink).RectTransform, 30f, 0f, 30f, 0f);
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }

    /// <summary>The machine's bar: how much of the nail is buffed, from the buff film's coverage.</summary>
    private static GameObject MachineBar(Transform panel, machinecontroller machine)
    {
        var card = UiBuilder.AddPanel(panel, "MachineFiller", new Vector2(860f, 230f));
        UiBuilder.Place(card.RectTransform, Bottom, new Vector2(0f, BannerClear + 90f));
        card.RaycastTarget = false;
        var caption = UiBuilder.AddText(card.Transform, "Caption", "Buff the nail until it shines", new Vector2(800f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -26f));
        var fill = UiBuilder.AddProgressBar(card.Transform, "Bar", new Vector2(760f, 64f), Palette.Lavender, Palette.Blush.WithAlpha(0.45f));
        // AddProgressBar returns the inner fill, so the bar itself is reached through the fill's
        // parent; placing the fill would move it inside its own bar.
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        // The controller gets two handles, the fill for the progress and the card for showing and
        // hiding the whole.
        machine.fill = fill;
        machine.filler = card.GameObject;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>The sheet step's panels: the sheets, its own polish palette, the peel button and the peel hint.</summary>
    private static void SheetPanels(Transform panel, texturrescenecontroller sheet, gamecontroller shared)
    {
        var sheets = UiBuilder.AddPanel(panel, "SheetPanel", new Vector2(1000f, 230f));
        UiBuilder.Place(sheets.RectTransform, Bottom, new Vector2(0f, BannerClear + 50f));
        // Both arrays are sized to the number of sheets, and slot i of each belongs to the button
        // that passes i to textureSelect: the picture in one, the pattern in the other.
        sheet.stickers = new Texture2D?[SalonSheets.Count];
        sheet.materialstickers = new Texture2D?[SalonSheets.Count];
        for (int i = 0; i < SalonSheets.Count; i++)
        {
            // Subtracting half of Count - 1 keeps the row centred for any number of sheets; four,
            // for example, would stand at -300, -100, 100 and 300.
            ScreenParts.RoundButton(sheets.Transform, "Sheet" + i, ContestArt.StencilIcon(i), Color.Hex("#F3EEF8"), 160f,
                new Vector2(0.5f, 0.5f), new Vector2((i - (SalonSheets.Count - 1) * 0.5f) * 200f, 0f), sheet, nameof(texturrescenecontroller.textureSelect), i);
            sheet.stickers[i] = SalonSheets.Picture(i);
            sheet.materialstickers[i] = SalonSheets.Pattern(i);
        }
        sheets.GameObject.SetActive(false);
        sheet.stickerpanel = sheets.GameObject;

        // Same place and size as the sheet row above, so showing one calls for hiding the other.
        var palette = UiBuilder.AddPanel(panel, "SheetPolishSelector", new Vector2(1000f, 230f));
        UiBuilder.Place(palette.RectTransform, Bottom, new Vector2(0f, BannerClear + 50f));
        sheet.nailpolishcolor = new Material?[Polishes.Length];
        for (int i = 0; i < Polishes.Length; i++)
        {
            var b = ScreenParts.RoundButton(palette.Transform, "Polish" + i, SalonIcons.Bottle(Polishes[i]), Color.Lerp(Polishes[i], Color.White, 0.7f), 140f,
                new Vector2(0.5f, 0.5f), new Vector2((i - (Polishes.Length - 1) * 0.5f) * 160f, 0f), sheet, nameof(texturrescenecontroller.SelectNailcolor), i);
            // The icon is looked up by name and the null warnings are silenced, so a RoundButton
            // child under another name would throw here, while the screen is being built.
            b.Transform.Find("Icon")!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110f, 110f);
            sheet.nailpolishcolor[i] = Props.Lit(Polishes[i], 0.9f, "SheetPolish" + i);
        }
        palette.GameObject.SetActive(false);
        sheet.nailpoliselector = palette.GameObject;

        var peel = ScreenParts.WideButton(panel, "PeelButton", "PEEL", ScreenIcons.Play(), Palette.Coral, new Vector2(520f, 160f), Bottom, new Vector2(0f, BannerClear + 310f),
            sheet, nameof(texturrescenecontroller.nextblendbutton));
        ScreenParts.Pulse(peel.GameObject, 1.05f, 0.7f);
        peel.GameObject.SetActive(false);
        sheet.nextblend = peel.GameObject;
        // The peel hint has to sit in slot 2. The two slots before it are null, so code that reads
        // this array by number must not expect objects there.
        shared.indications = [null, null, Hint(panel, "PeelHint", "Swipe over the nail to peel the sheet")];
    }

    /// <summary>The sticker step's panel of stickers, its hint and its done button.</summary>
    private static void StickerPanel(Transform panel, StickerSceneController stickers, SalonStation station)
    {
        var row = UiBuilder.AddPanel(panel, "StickerPanel", new Vector2(1000f, 230f));
        UiBuilder.Place(row.RectTransform, Bottom, new Vector2(0f, BannerClear + 50f));
        for (int i = 0; i < SalonStickers.Count; i++)
        {
            ScreenParts.RoundButton(row.Transform, "Sticker" + i, SalonStickers.Sprite(i), Color.Hex("#F3EEF8"), 140f,
                new Vector2(0.5f, 0.5f), new Vector2((i - (SalonStickers.Count - 1) * 0.5f) * 160f, 0f), stickers, nameof(StickerSceneController.StickerSelect), i);
            // Appended in step with the buttons, so sticker i answers payload i only if the list
            // was empty before. A second Build with the same controller would lengthen the list
            // while the payloads start again at 0.
            stickers.Stickers.Add(SalonStickers.Texture(i));
        }
        row.GameObject.SetActive(false);
        stickers.stickerpanel = row.GameObject;
        stickers.StickerIndication = Hint(panel, "StickerIndication", "Tap the nail to stick it on");
        // Hint has put the bubble at 200, over the sticker row; this moves it up to 480. DONE
        // stands at 490, nearly the same spot, so the two would overlap if shown together.
        UiBuilder.Place(stickers.StickerIndication.GetComponent<RectTransform>()!, Bottom, new Vector2(0f, BannerClear + 300f));

        var done = ScreenParts.WideButton(panel, "StickerDone", "DONE", ScreenIcons.Check(), Palette.Coral, new Vector2(520f, 160f), Bottom, new Vector2(0f, BannerClear + 310f),
            stickers, nameof(StickerSceneController.ENDSCENE));
        ScreenParts.Pulse(done.GameObject, 1.05f, 0.7f);
        // A second handler on the same click: the button was created with the controller's
        // ENDSCENE, and the station's Next is bound after it, so one press both closes the step
        // and moves on.
        done.OnClick.AddPersistent(station, nameof(SalonStation.Next));
        done.GameObject.SetActive(false);
        stickers.DoneButton = done.GameObject;
    }

    /// <summary>The polish palette: a bottle per colour, and the step's own done button over it.</summary>
    private static void PolishPalette(Transform panel, paintscenecontroller paint, SalonStation station)
    {
        var row = UiBuilder.AddPanel(panel, "NailPolishSelector", new Vector2(1000f, 230f));
        UiBuilder.Place(row.RectTransform, Bottom, new Vector2(0f, BannerClear + 50f));
        for (int i = 0; i < Polishes.Length; i++)
        {
            // Six bottles 160 apart run from x = -400 to 400, which with 140 wide buttons takes
            // 940 of the row's 1000. The face is the polish mixed 70 percent towards white, so the
            // full-colour bottle still stands out on it.
            var b = ScreenParts.RoundButton(row.Transform, "Polish" + i, SalonIcons.Bottle(Polishes[i]), Color.Lerp(Polishes[i], Color.White, 0.7f), 140f,
                new Vector2(0.5f, 0.5f), new Vector2((i - (Polishes.Length - 1) * 0.5f) * 160f, 0f), paint, nameof(paintscenecontroller.SelectNailColor), i);
            b.Transform.Find("Icon")!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110f, 110f);
        }
        row.GameObject.SetActive(false);
        paint.nailpoliselector = row.GameObject;

        var done = ScreenParts.WideButton(panel, "PaintDone", "DONE", ScreenIcons.Check(), Palette.Coral, new Vector2(520f, 160f), Bottom, new Vector2(0f, BannerClear + 310f),
            paint, nameof(paintscenecontroller.nextbutton));
        ScreenParts.Pulse(done.GameObject, 1.05f, 0.7f);
        // As with the stickers, DONE has two receivers: the paint controller's nextbutton from its
        // creation and the station's Next from here. Without this one the paint step would end but
        // the station would not be told.
        done.OnClick.AddPersistent(station, nameof(SalonStation.Next));
        done.GameObject.SetActive(false);
        paint.nextblend = done.GameObject;
        paint.nailpolishcolor = new Material?[Polishes.Length];
        // Slot i has to match the payload of bottle i, since SelectNailColor is given only the
        // number. The sheet step fills its own array from the same colours under other material
        // names.
        for (int i = 0; i < Polishes.Length; i++) paint.nailpolishcolor[i] = Props.Lit(Polishes[i], 0.9f, "Polish" + i);
    }
}
