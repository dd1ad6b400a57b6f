/*
 * Assembles the salon in code and wires it by hand: lights, camera and backdrop first, then the
 * station model, whose parts are assigned to the activity controllers. Those controllers share
 * state by holding the same objects: the cover material, the sparkles, the polish bottle and the
 * painter each go to more than one of them. The canvas follows, because the screen builders take
 * the finished controllers, and later lines read buttons and panels back from them. Order
 * therefore matters throughout Build: model, controllers, station screen, then the title, shop,
 * settings and loading screens.
 */
using System.Numerics;
using Game.audio;
using Game.Content.Screens;
using Game.Content.Steps;
using Game.Content.Sounds;
using Game.Content.Workbench;
using Game.salon;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// "LUMETTE", the nail salon: the title with its doll and loading bar, then the manicure station with
/// its one nail, the activity panel, the shop and the settings; Home goes back to the phone game.
/// </summary>
public static class SalonScene
{
    public const string Name = "LUMETTE";
    public const string PhoneGameScene = "Main";
    // Far and level enough that the doll's head stands clear under the logo.
    public static readonly Vector3 TitleCameraPosition = new(-0.851f, 1.42f, 2.6f);
    /// <summary>
    /// Pitch, yaw and roll in degrees: the half turn of yaw makes the camera look back along -Z
    /// from its place at z 2.6. The pitch is also handed to StationLens.
    /// </summary>
    public static readonly Vector3 TitleCameraAngles = new(1.5f, 180f, 0f);

    public static void Build(Engine engine)
    {
        // Started here directly (--scene), the run has not been through the start-up scene: the salon
        // brings its own sound and haptics, and copies give way to the run's first ones otherwise.
        SoundManagerObjects.CreateSalon();
        // Created with no parent, like the controllers below, so it does not hang under the
        // "Salon" root.
        new GameObject("VibrationManager").AddComponent<VibrationManager>();

        var root = new GameObject("Salon").Transform;
        Lights(root);
        Camera(root);
        BackdropBuilder.Build(root, Color.Lerp(Palette.Blush, Color.White, 0.35f), Color.Lerp(Palette.Lavender, Palette.Blush, 0.5f));
        // Everything the controllers below act on comes from this one model, so it has to exist
        // before any of them is wired.
        var model = SalonStationModel.Build(root);

        var shared = new GameObject("gamecontroller").AddComponent<gamecontroller>();
        shared.activenail = model.BareNail;
        shared.activecover = model.Cover;
        shared.activematerial = model.NailMaterial;
        shared.nailcover = model.Coat;
        shared.nailblend = model.Dull;
        shared.achanakhun = model.Shine;
        shared.nailfractureclean = model.Chipped;

        var title = new GameObject("TITLECONTROLLER").AddComponent<TITLECONTROLLER>();
        TitleStage.Build(root);
        // The doll is built on the spot TitleStage defines, and hands back its dress and hair
        // separately so the title controller can change each on its own.
        title.doll = DollModel.Build(root, TitleStage.DollSpot, out var dress, out var hair);
        title.dolldress = dress;
        title.dollhair = hair;
        // Both arrays have one slot per outfit and are filled by the same index, so entry i of the
        // dresses and entry i of the hair belong to the same outfit number.
        title.dolldresses = new Texture2D?[SalonTextures.Outfits];
        title.dollhairs = new Texture2D?[SalonTextures.Outfits];
        for (int i = 0; i < SalonTextures.Outfits; i++)
        {
            title.dolldresses[i] = SalonTextures.Dress(i);
            title.dollhairs[i] = SalonTextures.Hair(i);
        }

        // The component sits on the file object itself, while the nail it works on and the left
        // and right parts are passed in as references.
        var file = model.File.AddComponent<clendcollider>();
        file.machine = model.MachineSpin;
        file.LEFT = model.Left;
        file.RIGHT = model.Right;
        file.nail = model.BareNail;
        // Takes the first renderer found on the file or beneath it, so adding another renderer
        // ahead of it in the hierarchy would change what is assigned here.
        file.brush = model.File.GetComponentInChildren<Renderer>();
        file.sparkle = model.Sparkles;

        var machine = model.Machine.AddComponent<machinecontroller>();
        machine.sparkle = model.Sparkles;

        var paint = new GameObject("paintscenecontroller").AddComponent<paintscenecontroller>();
        paint.nailpolish = model.Bottle;
        paint.nailpolishcap = model.Cap;
        paint.nailanim = model.BottleAnimator;
        paint.nailparent = model.PolishHolder;
        paint.paintspherepainter = model.Painter;
        paint.NailPolishPivot = model.BottleMouth;
        paint.basematerial = model.CoverMaterial;
        // Reads the cover's colour now, while the scene is still being built, so the stored value
        // is the starting colour and not one chosen during play. The sheet controller below stores
        // the same value.
        paint.resetcolor = model.CoverMaterial.Color;
        paint.shiningparticles = model.Sparkles;

        var charms = new GameObject("accesoryconrtoller").AddComponent<accesoryconrtoller>();
        charms.basematerial = model.CoverMaterial;
        // Sized from the accessory names, so picture k always stands at the index of name k; a new
        // name needs a picture that SalonAccessories can supply for its index.
        charms.assescorytex = new Texture2D?[accesoryconrtoller.AccessoryNames.Length];
        for (int k = 0; k < charms.assescorytex.Length; k++) charms.assescorytex[k] = SalonAccessories.Picture(k);

        var stickers = new GameObject("StickerSceneController").AddComponent<StickerSceneController>();
        stickers.Painter = model.StickerStamp;
        stickers.basematerial = model.CoverMaterial;
        stickers.shiningparticles = model.Sparkles;

        var sheet = new GameObject("texturrescenecontroller").AddComponent<texturrescenecontroller>();
        sheet.PaintableSticker = model.SlidingSheet;
        sheet.sticker = model.PeelingSheet;
        sheet.stickerparent = model.SheetRoot;
        sheet.stickeranim = model.PeelAnimator;
        sheet.printed = model.Printed;
        // The same bottle, cap, animator, holder and painter as the paint controller has, so
        // whatever one of the two does to them is seen by the other.
        sheet.nailpolish = model.Bottle;
        sheet.nailpolishcap = model.Cap;
        sheet.nailanim = model.BottleAnimator;
        sheet.nailparent = model.PolishHolder;
        sheet.paintspherepainter = model.Painter;
        sheet.basematerial = model.CoverMaterial;
        sheet.resetcolor = model.CoverMaterial.Color;
        sheet.shiningparticles = model.Sparkles;

        var canvas = UiBuilder.AddCanvas("SalonUi", match: 0.5f);
        var ui = canvas.Transform;
        var station = canvas.GameObject.AddComponent<SalonStation>();
        // Position is the activity's index: 0 is the trim step, 1 the blend step, 2 the machine
        // and 6 the tray. Indexes 3 to 5 hold null to keep the tray at 6, so the entries cannot be
        // closed up.
        station.activitySteps = [model.Trim.Step, model.BlendStep, model.Machine, null, null, null, model.Tray];
        // Has to run before the lines below: they read shared.nextbutton, station.activitypanel
        // and machine.fill, none of which this method assigns itself.
        var screen = SalonStationScreen.Build(ui, station, shared, model.Trim.Cutter, paint, machine, charms, stickers, sheet);
        StepUi.LineUntil(model.Trim.Ui, shared.nextbutton!);
        sheet.activitypanel = station.activitypanel;
        charms.activitypanel = station.activitypanel;
        stickers.activitypanel = station.activitypanel;
        paint.activitypanel = station.activitypanel;
        // The machine's bar is the share of the nail its bit has buffed.
        var buffed = machine.fill!.GameObject.AddComponent<CoverageFillDisplay>();
        // The display gets the bar's image and the model's Buffed counter, which ties the fill to
        // the nail's surface and not to time spent.
        buffed.Image = machine.fill;
        buffed.Counters.Add(model.Buffed);
        title.scenepanel = screen.Panel;
        SalonTitleScreen.Build(ui, title, shared);

        var shop = canvas.GameObject.AddComponent<ShopController>();
        var shopPanel = SalonShopScreen.Build(ui, shop, model);
        var openShop = screen.ShopButton.AddComponent<PanelSwitch>();
        openShop.panel = shopPanel;
        // The handler is registered by method name on the PanelSwitch instance, whose panel was
        // set just above.
        screen.ShopButton.GetComponent<Button>()!.OnClick.AddPersistent(openShop, nameof(PanelSwitch.Open));

        var settings = canvas.GameObject.AddComponent<SettingController>();
        SalonSettingsScreen.Build(ui, settings, screen.SettingsButton);

        // The two loading screens differ in where they lead: this one to PhoneGameScene, the next
        // to the contest scene.
        station.homeloading = SalonLoadingScreen.Build(ui, "HomeLoading", "Back to the workbench", PhoneGameScene, Palette.Lavender, Palette.Sky);
        station.contestloading = SalonLoadingScreen.Build(ui, "ContestLoading", "Off to the nail contest", ContestScene.Name, Palette.Butter, Palette.Blush);
    }

    private static void Lights(Transform root)
    {
        var light = new GameObject("KeyLight", root).AddComponent<Light>();
        light.Color = Color.Hex("#FFF1E8");
        light.Intensity = 1.1f;
        light.Ambient = 0.5f;
        light.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
    }

    private static Camera Camera(Transform root)
    {
        var go = new GameObject("Main Camera", root) { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        // Taken from the same constant that sets the camera's starting angles below, so a change
        // to the title pitch reaches both.
        go.AddComponent<StationLens>().titlePitch = TitleCameraAngles.X;
        camera.BackgroundColor = Palette.Blush;
        go.Transform.LocalPosition = TitleCameraPosition;
        go.Transform.LocalEulerAngles = TitleCameraAngles;
        return camera;
    }
}
