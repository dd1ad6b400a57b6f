/*
 * Builds the painting page and wires three chains. The tool buttons call BrushPicker, which
 * enables one brush or the sticker spawners; the brushes change the PaintableTextures on the phone
 * case and the card; and a counter on each texture feeds a fill bar, whose share CoverageLabel
 * writes as text. The clean stripe texture links several parts: the dusty card is made from it,
 * the wipe brush restores it, and the card's counter takes it as reference. Order matters where an
 * index stands for a tool.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Mesh painting: the back of a phone to spray (sphere brush) and stamp stars on (decal brush), a dusty
/// striped card to wipe clean, two live coverage bars, and a tray of stickers to drag onto the phone.
/// </summary>
public static class PaintingPage
{
    public static readonly Vector3 PhonePosition = new(-0.62f, 1.3f, 0f);
    public static readonly Vector3 CardPosition = new(1.3f, 1.85f, -0.05f);
    public static readonly Vector3 TrayPosition = new(0f, -0.95f, -0.2f);
    public const float CardWidth = 1.0f, CardHeight = 1.4f;

    public static GameObject Build()
    {
        var page = new GameObject("Painting");
        var t = page.Transform;

        var phone = DisplayPhoneModel.Build(t, Color.White);
        // The builder puts the back towards +Z; turned round, the camera sees the case and its camera bump.
        phone.Transform.LocalPosition = PhonePosition;
        phone.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // Relies on the phone builder naming a child "Body"; without it the lookup gives null and
        // the build fails here.
        var body = phone.Transform.Find("Body")!.GameObject;
        // Width, height and corner radius shrink together, which leaves an even 0.01 border of
        // phone around the case. The extra 0.003 in depth keeps the case off the phone's back, so
        // the two surfaces do not flicker through each other.
        var caseBack = Props.Mesh("CaseBack", phone.Transform,
            CaseBackMesh.Build(DisplayPhoneModel.Width - 0.02f, DisplayPhoneModel.Height - 0.02f, DisplayPhoneModel.CornerRadius - 0.01f),
            Props.Lit(Color.White, 0.55f, "Case"), new Vector3(0f, 0f, DisplayPhoneModel.Depth * 0.5f + 0.003f));
        var phonePaint = MakePaintable(caseBack, null, 512);
        // Stickers slide on the phone's collider.
        body.AddComponent<BoxCollider>().Size = new Vector3(DisplayPhoneModel.Width, DisplayPhoneModel.Height, DisplayPhoneModel.Depth);

        var card = Props.Mesh("DustyCard", t, MeshBuilder.Plane(CardWidth, CardHeight, 4, 4), Props.Lit(Color.White, 0.5f, "Card"), CardPosition, new Vector3(-90f, 0f, 0f));
        // Keep this one texture for the dusty copy, the wipe brush and the coverage reference: if
        // they differed, wiping would not bring the card to the state that is counted as clean.
        var clean = ShowcaseTextures.Stripes();
        var cardPaint = MakePaintable(card, ShowcaseTextures.Dusty(clean, 7), 256);

        var brushes = new GameObject("Brushes", t);
        var spray = brushes.AddComponent<SphereBrush>();
        spray.Radius = 0.13f;
        spray.Color = Palette.Coral;
        spray.BlendMode = BlendMode.AlphaBlend();
        spray.BlendMode.Kernel = 0.6f;
        var decal = brushes.AddComponent<DecalBrush>();
        decal.Texture = ShowcaseTextures.Star();
        decal.Radius = 0.2f;
        decal.Color = Palette.Lavender;
        decal.Depth = 0.3f;
        var wipe = brushes.AddComponent<SphereBrush>();
        wipe.Radius = 0.16f;
        wipe.BlendMode = BlendMode.ReplaceWithTexture(clean, Color.White, BlendMode.AllChannels);

        var canvas = UiBuilder.AddCanvas("PaintingUi", parent: t);
        var panel = ShowcaseUi.BottomPanel(canvas.Transform, 420f);
        var p = panel.Transform;
        var picker = panel.GameObject.AddComponent<BrushPicker>();
        // Positions here are the tool numbers the buttons send. The fourth tool, "Stickers", sends
        // 3, which equals the brush count, and Use takes that to mean no brush and live spawners.
        // A new brush must go in at the same place in both lists.
        picker.brushes.AddRange([spray, decal, wipe]);
        // Tint recolours this brush and then selects it by its place in the list, so tapping a
        // swatch also switches to the spray tool.
        picker.spray = spray;
        string[] tools = ["Spray", "Stars", "Wipe", "Stickers"];
        for (int i = 0; i < tools.Length; i++)
        {
            var button = UiBuilder.AddButton(p, tools[i], tools[i], UiStyle.Panel, new Vector2(230f, 104f), picker, nameof(BrushPicker.Use), i, labelColor: Palette.Ink);
            // Buttons 230 wide at a step of 250 leave gaps of 20, and the four centres at -375,
            // -125, 125 and 375 balance around the panel's middle.
            UiBuilder.Place(button.RectTransform, new Vector2(0.5f, 1f), new Vector2(-375f + i * 250f, -28f));
            button.GetComponent<Image>()!.Shadow = 10f;
            picker.toolButtons.Add(button.GetComponent<Image>()!);
        }
        // Runs before the swatches exist, so only the tool buttons are in the panel; the swatches
        // have empty captions.
        ShowcaseUi.EvenButtonLabels(p, 46f);
        Color[] swatches = [Palette.Coral, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Butter];
        picker.swatches.AddRange(swatches);
        for (int i = 0; i < swatches.Length; i++)
        {
            var swatch = UiBuilder.AddButton(p, $"Swatch {i}", "", swatches[i], new Vector2(76f, 76f), picker, nameof(BrushPicker.Tint), i);
            UiBuilder.Place(swatch.RectTransform, new Vector2(0f, 0f), new Vector2(30f + i * 92f, 44f));
        }

        var tray = BuildTray(t);
        // The StickerTray sits on the page's root object, so this search covers the whole page and
        // finds the spawners on the tray's charms.
        picker.spawners.AddRange(tray.GetComponentsInChildren<FingerSpawner>());
        tray.label = UiBuilder.AddText(p, "Last sticker", "Stickers: drag a charm", new Vector2(440f, 60f), 36f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(tray.label.RectTransform, new Vector2(0f, 0f), new Vector2(36f, 150f));
        tray.label.Wrap = false;

        Coverage(p, "Painted", phonePaint, inverse: false, Palette.Coral, new Vector2(-20f, 170f));
        var dust = Coverage(p, "Clean", cardPaint, inverse: true, Palette.Mint, new Vector2(-20f, 60f));
        // The card starts out dusty, so its counter is given the clean stripes to compare with,
        // while the inverse flag above turns the share round to make the bar rise as the dust
        // goes.
        dust.Reference = clean;
        return page;
    }

    /// <summary>A tray under the phone with three charms; pressing one takes a copy that follows the pointer over the surfaces.</summary>
    private static StickerTray BuildTray(Transform page)
    {
        var tray = Props.Mesh("StickerTray", page, MeshBuilder.RoundedBox(3.6f, 0.3f, 0.8f, 0.1f, 6), Props.Lit(Palette.Butter, 0.3f), TrayPosition);
        tray.AddComponent<BoxCollider>().Size = new Vector3(3.6f, 0.3f, 0.8f);
        // One record is shared by the three spawners and the tray logic, so they all see the same
        // set of spawned stickers.
        var shared = tray.AddComponent<SpawnRecord>();
        // The logic goes on the page object and not on the tray mesh, which is why Build can reach
        // its spawners as children.
        var logic = page.GameObject.AddComponent<StickerTray>();
        logic.record = shared;
        (string Name, Mesh Mesh, Color Color)[] charms =
        [
            ("Gem", MeshBuilder.Sphere(0.18f, 20, 14), Palette.Lavender),
            ("Spike", MeshBuilder.Cone(0.18f, 0.34f, 5), Palette.Mint),
            ("Button", MeshBuilder.Cylinder(0.2f, 0.08f, 24), Palette.Coral),
        ];
        for (int i = 0; i < charms.Length; i++)
        {
            var material = Props.Lit(charms[i].Color, 0.8f, charms[i].Name);
            // The template is what the spawner copies, while the item made below stays on the
            // tray. Both use the same mesh, material and -90 degree turn, so a copy looks just
            // like the charm that was pressed.
            var template = GameObject.CreateTemplate(charms[i].Name);
            template.AddComponent<MeshFilter>().SharedMesh = charms[i].Mesh;
            template.AddComponent<MeshRenderer>().SharedMaterial = material;
            template.AddComponent<SphereCollider>().Radius = 0.2f;
            template.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            var drag = template.AddComponent<DragTranslate>();
            drag.Space = DragSpace.Surface;
            drag.SurfaceOffset = 0.08f;

            // TraySlot answers in world space, so the tray's position is taken off to get a local
            // one. That works because the tray is neither turned nor scaled and the page is built
            // at the origin. Charm 0 gets (-1, 0.1, -0.35).
            var item = Props.Mesh($"Tray {charms[i].Name}", tray.Transform, charms[i].Mesh, material, TraySlot(i) - TrayPosition, new Vector3(-90f, 0f, 0f));
            // The sphere reaches to z = -0.57 in the tray's space, in front of the tray's own
            // collider face at -0.4, so a press on a charm meets the charm first.
            item.AddComponent<SphereCollider>().Radius = 0.22f;
            var spawner = item.AddComponent<FingerSpawner>();
            spawner.Template = template;
            spawner.Record = shared;
            spawner.OnSpawned.AddPersistent(logic, nameof(StickerTray.Spawned));
        }
        return logic;
    }

    /// <summary>Where charm <paramref name="i"/> of the tray sits, in world space.</summary>
    public static Vector3 TraySlot(int i) => TrayPosition + new Vector3(-1.0f + i * 1.0f, 0.1f, -0.35f);

    /// <summary>Paint on slot 0 of an object's mesh, at <paramref name="resolution"/>², starting from <paramref name="source"/> (white when null).</summary>
    private static PaintableTexture MakePaintable(GameObject go, Texture2D? source, int resolution)
    {
        bool wasActive = go.ActiveSelf;
        // The object is switched off while the components are added, so that their start-up, which
        // waits for activation, finds the size and source already set.
        go.SetActive(false);
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>();
        paint.Width = paint.Height = resolution;
        paint.Source = source;
        // Puts back the earlier state instead of forcing the object on, so one that was inactive
        // stays so.
        go.SetActive(wasActive);
        return paint;
    }

    /// <summary>A labelled bar on the right of the panel fed by a coverage counter on <paramref name="paint"/>.</summary>
    private static CoverageCounter Coverage(Transform panel, string caption, PaintableTexture paint, bool inverse, Color color, Vector2 at)
    {
        var counter = paint.GameObject.AddComponent<CoverageCounter>();
        counter.PaintableTexture = paint;
        var bar = UiBuilder.AddProgressBar(panel, $"{caption} bar", new Vector2(300f, 44f), color, Color.Lerp(color, Color.White, 0.7f));
        // The bar is the fill image inside a track, so the track is what gets placed; moving the
        // fill alone would pull it out of its frame.
        UiBuilder.Place(ShowcaseUi.TrackOf(bar), new Vector2(1f, 0f), at);
        var label = UiBuilder.AddText(panel, $"{caption} label", $"{caption} 0%", new Vector2(240f, 60f), 38f, TextAnchor.MiddleRight, color: Palette.Ink);
        label.Wrap = false;
        // The shift of -310 is the bar's width of 300 plus a gap of 10, which puts the text just
        // left of the bar. For the "Clean" bar at (-20, 60) the label lands at (-330, 52).
        UiBuilder.Place(label.RectTransform, new Vector2(1f, 0f), at + new Vector2(-310f, -8f));
        var display = bar.GameObject.AddComponent<CoverageFillDisplay>();
        display.Counters.Add(counter);
        display.Inverse = inverse;
        display.Image = bar;
        // Reads the display's fill amount and not the counter, so the text follows the inverse
        // setting just as the bar does.
        var readout = bar.GameObject.AddComponent<CoverageLabel>();
        readout.display = display;
        readout.label = label;
        readout.caption = caption;
        // Returned so that the caller can still set a reference texture, as Build does for the
        // card.
        return counter;
    }
}
