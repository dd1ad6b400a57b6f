using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// Decals: a tray of decals beside the phone; touching one puts a copy under the finger, and lifting
/// the finger over the phone sticks it to the phone's back.
/// </summary>
public static class DecalTemplate
{
    public const string Name = "PaintDecal";

    // The 9:16 view over the phone leaves about half a unit between the widest phone's edge and the
    // screen's right edge, so the tray is a narrow strip there and its decals are shown smaller than
    // the copies they hand out (a tray decal under the phone's edge would be caught by the phone).
    private static readonly Vector3 TrayAt = StepLayout.PhoneBack + new Vector3(1.07f, -0.1f, -0.2f);
    private const float TrayWidth = 0.5f;
    private const float OnTray = 0.6f;
    private const float Lying = 90f;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var manager = step.AddComponent<DecalManger>();
        var record = step.AddComponent<SpawnRecord>();

        Props.Mesh("DecalTray", step.Transform, SharedMeshes.RoundedBox(TrayWidth, 2.1f, 0.06f, 0.12f, 6),
            Props.Lit(UiStyle.Panel, 0.3f, "DecalTray"), TrayAt, new Vector3(Lying, 0f, 0f));
        ReadOnlySpan<(DecalArt.Shape shape, Color colour)> decals =
            [(DecalArt.Shape.Star, Palette.Butter), (DecalArt.Shape.Heart, Palette.Coral), (DecalArt.Shape.Flower, Palette.Lavender)];
        for (int i = 0; i < decals.Length; i++)
        {
            var (shape, colour) = decals[i];
            var item = new GameObject($"Tray{shape}", step.Transform);
            item.Transform.Position = TrayAt + new Vector3(0f, 0.05f, 0.7f - i * 0.7f);
            item.Transform.EulerAngles = new Vector3(Lying, 0f, 0f);
            item.Transform.LocalScale = new Vector3(OnTray, OnTray, 1f);
            item.AddComponent<SpriteRenderer>().Sprite = DecalArt.Picture(shape, colour);
            item.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.7f, 0.1f);
            var spawner = item.AddComponent<FingerSpawner>();
            spawner.Template = Decal(shape, colour);
            spawner.Record = record;
            spawner.OnSpawned.AddPersistent(manager, nameof(DecalManger.click));
        }

        // The hint: a hand that sweeps from the tray to the phone.
        var ui = StepUi.Canvas(step.Transform);
        manager.indication = StepUi.HintHand(ui, new Vector2(200f, -20f), new Vector3(200f, 0f, 0f), "Drag a sticker from the tray onto the phone");
        return step;
    }

    /// <summary>
    /// One decal: its frame (first child) holds the badge mask (the first grandchild) that comes on when
    /// the decal is stuck down, and the picture that the mask clips to a clean round edge; once stuck
    /// down it is a sticker, with a selection ring carrying a resize handle and a delete button. The
    /// root lies flat on the phone, so its x and y span the picture and its −z points off the phone.
    /// </summary>
    private static GameObject Decal(DecalArt.Shape shape, Color colour)
    {
        var decal = GameObject.CreateTemplate($"Decal{shape}");
        decal.Transform.EulerAngles = new Vector3(Lying, 0f, 0f);
        var frame = new GameObject("Frame", decal.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        var mask = new GameObject("Mask", frame.Transform);
        mask.AddComponent<SpriteMask>().Sprite = DecalArt.Picture(DecalArt.Shape.Badge, Color.White);
        mask.SetActive(false);
        var picture = new GameObject("Picture", decal.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, -0.012f);
        picture.AddComponent<SpriteRenderer>().Sprite = DecalArt.Picture(shape, colour);
        decal.AddComponent<StickerManager>().sticker = picture.Transform;

        // Presses reach the sticker only once it is stuck down; under the finger it must not hide the phone.
        var box = decal.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.6f, 0.04f);
        box.Center = new Vector3(0f, 0f, -0.02f);
        box.Enabled = false;
        var sticker = decal.AddComponent<Sticker>();
        sticker.rectSizeDelta = new Vector3(1.15f, 1.15f, 1f);
        sticker.Rect = Mark(decal.Transform, "Rect", DecalArt.Shape.Ring, UiStyle.Panel, Vector2.Zero, 1f);
        sticker.RotationAndResize = Mark(sticker.Rect.Transform, "RotationAndResize", DecalArt.Shape.Badge, Palette.Lavender, new Vector2(0.21f, -0.21f), 0.28f);
        sticker.Delete = Mark(sticker.Rect.Transform, "Delete", DecalArt.Shape.Cross, Palette.Coral, new Vector2(0.21f, 0.21f), 0.3f);
        var delete = sticker.Delete.AddComponent<BoxCollider>();
        delete.Size = new Vector3(0.6f, 0.6f, 0.04f);
        sticker.Delete.Layer = Sticker.Layer;
        sticker.Delete.AddComponent<OnmouseClick>().OnClick.AddPersistent(sticker, nameof(Sticker.DeleteSticker));
        sticker.Rect.SetActive(false);
        return decal;
    }

    /// <summary>A mark of the selection ring, a little over the picture, at a point of the decal's plane.</summary>
    private static GameObject Mark(Transform parent, string name, DecalArt.Shape shape, Color colour, Vector2 at, float scale)
    {
        var mark = new GameObject(name, parent);
        mark.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.016f);
        mark.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = mark.AddComponent<SpriteRenderer>();
        sprite.Sprite = DecalArt.Picture(shape, colour);
        sprite.SortingOrder = 2;
        return mark;
    }
}
