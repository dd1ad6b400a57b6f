using System.Numerics;
using Game.Content.Phones;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// The workbench controller with what the scene hands it: the phone template laid on the rest spot,
/// the camera rig, the screenshot camera, the dusty texture, the recolourable materials and the
/// textures the steps' patterns are copied into.
/// </summary>
public static class WorkbenchHub
{
    public static GameManger Build(WorkbenchScenery scenery, ScreenShoot gallery)
    {
        var bench = new GameObject("GameManger").AddComponent<GameManger>();
        // An offer pays through a rewarded video when one is loaded; when none is (no fill, no network),
        // it pays out at once rather than leaving the player with a button that does nothing.
        bench.GiveRewardWithoutAds = true;
        CameraRig.Build(scenery, bench);
        bench.SSCamera = gallery.GameObject;

        // The models' backs face their +Z: pitched up so the back faces the ceiling, turned so the
        // top points away from the player, and yawed a touch like the scenery's phone spot.
        var template = PhoneTemplate.Build();
        template.Transform.Position = CameraStations.Phone;
        template.Transform.EulerAngles = new Vector3(-90f, 171f, 0f);
        bench.MobilePrefeb = template;

        // Both are only read: the dust is copied into the phone's paint, the cracked glass only shown.
        bench.painttexture = [SharedContent.Get("dust", () => DustTexture.Build())];
        bench.GlassBrokenTexture = SharedContent.Get("cracked glass", () => PhoneTextures.CrackedGlass());
        // The texture box's hand-off copies the box's paint into this, so it is made the paint's size; the
        // press copies its cover's rim into it too, and its plate into the other, so its covers match.
        bench.TextureOfTextureBox = new Texture2D(TextureBoxTemplate.PaintSize, TextureBoxTemplate.PaintSize, "TextureOfTextureBox");
        bench.MobilePlaneTexture = new Texture2D(TextureBoxTemplate.PaintSize, TextureBoxTemplate.PaintSize, "MobilePlaneTexture");
        bench.Watermat = new Material(ShaderKind.Transparent, "Water") { Color = Palette.Sky.WithAlpha(0.6f) };
        bench.Maskmat = new Material(ShaderKind.Lit, "Mask") { Color = Palette.Mint };
        return bench;
    }
}
