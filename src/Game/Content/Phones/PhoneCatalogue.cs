/*
 * Holds the fixed table of phone designs as plain data, filled once when the class is first used.
 * PhoneModelBuilder turns an entry into meshes, materials and components, while PhoneIcon paints
 * the same entry as a flat picture, so one edit here changes both. Nothing in this class checks
 * the numbers; a plate or lens that doesn't fit its phone is built as written.
 */
using System.Numerics;
using Game.core;
using Platform.Core;

namespace Game.Content.Phones;

/// <summary>
/// The phone models in catalogue order: entry k becomes the model whose number is k, so the menu's
/// icon of model k is this entry's. Android models first, then Apple, as the template's groups run.
/// </summary>
public static class PhoneCatalogue
{
    /// <summary>
    /// Offsets are in model units from the plate's centre, not fractions of its size, and +X shows
    /// on the left when the back is seen, since PhoneIcon subtracts X.
    /// </summary>
    private static LensSpot L(float x, float y, float r) => new(new Vector2(x, y), r);

    /// <summary>
    /// Names must stay distinct, because they form the keys under which meshes and icons are
    /// requested. A camera's centre is a fraction of the phone's width and height: Pebble's (0.2,
    /// 0.34) on 1.5 by 3.05 lands at (0.3, 1.037), so its lens at 0.15 sits at X 0.45. Lavender
    /// Dot's plate is round because its corner radius, 0.43, is half its 0.86 side. FreeAtStart
    /// becomes the model's isUnlocked.
    /// </summary>
    public static readonly PhoneStyle[] Styles =
    [
        new("Pebble", MobileType.ANDROID, 1.5f, 3.05f, 0.22f, 0.3f,
            Color.Hex("#FFB6C8"), Color.Hex("#FFD6E0"), Color.Hex("#E58AA5"),
            new CameraLayout(new Vector2(0.72f, 0.72f), 0.2f, new Vector2(0.2f, 0.34f),
                [L(0.15f, 0.15f, 0.1f), L(0.15f, -0.15f, 0.1f), L(-0.15f, 0.15f, 0.1f)], new Vector2(-0.15f, -0.15f)),
            FreeAtStart: true),
        new("Mint Bar", MobileType.ANDROID, 1.55f, 3.2f, 0.2f, 0.22f,
            Color.Hex("#9EE6CF"), Color.Hex("#3A2E4F"), Color.Hex("#6CC9AE"),
            new CameraLayout(new Vector2(1.38f, 0.36f), 0.18f, new Vector2(0f, 0.33f),
                [L(0.4f, 0f, 0.11f), L(0.12f, 0f, 0.11f)], new Vector2(-0.3f, 0f))),
        new("Lavender Dot", MobileType.ANDROID, 1.45f, 2.95f, 0.24f, 0.4f,
            Color.Hex("#C8B6FF"), Color.Hex("#EDE6FF"), Color.Hex("#9F88E8"),
            new CameraLayout(new Vector2(0.86f, 0.86f), 0.43f, new Vector2(0f, 0.3f),
                [L(0f, 0.2f, 0.1f), L(0.2f, -0.1f, 0.1f), L(-0.2f, -0.1f, 0.1f)], new Vector2(0f, -0.08f))),
        new("Sky Pill", MobileType.ANDROID, 1.4f, 3.1f, 0.21f, 0.18f,
            Color.Hex("#A8D8FF"), Color.Hex("#E4F3FF"), Color.Hex("#74B6EC"),
            new CameraLayout(new Vector2(0.36f, 1.12f), 0.18f, new Vector2(0.3f, 0.28f),
                [L(0f, 0.3f, 0.1f), L(0f, 0f, 0.1f), L(0f, -0.3f, 0.1f)], new Vector2(0f, -0.47f))),
        new("Butter Duo", MobileType.APPLE, 1.45f, 2.95f, 0.2f, 0.34f,
            Color.Hex("#FFE8A3"), Color.Hex("#FFF5D6"), Color.Hex("#E9C66A"),
            new CameraLayout(new Vector2(0.66f, 0.66f), 0.2f, new Vector2(0.22f, 0.36f),
                [L(0.13f, 0.13f, 0.11f), L(-0.13f, -0.13f, 0.11f)], new Vector2(-0.16f, 0.16f))),
        new("Peach Trio", MobileType.APPLE, 1.5f, 3.05f, 0.21f, 0.36f,
            Color.Hex("#FFC9A8"), Color.Hex("#FFE3D1"), Color.Hex("#EE9E74"),
            new CameraLayout(new Vector2(0.76f, 0.76f), 0.22f, new Vector2(0.19f, 0.33f),
                [L(0.15f, 0.16f, 0.11f), L(0.15f, -0.16f, 0.11f), L(-0.16f, 0f, 0.11f)], new Vector2(-0.17f, 0.22f))),
        new("Pearl Mini", MobileType.APPLE, 1.3f, 2.6f, 0.2f, 0.32f,
            Color.Hex("#FBF8FF"), Color.Hex("#FFFFFF"), Color.Hex("#D9D0EA"),
            new CameraLayout(new Vector2(0.46f, 0.46f), 0.16f, new Vector2(0.26f, 0.38f),
                [L(0f, 0f, 0.12f)], new Vector2(-0.1f, -0.12f))),
        new("Rose Max", MobileType.APPLE, 1.65f, 3.35f, 0.23f, 0.38f,
            Color.Hex("#F7A1C4"), Color.Hex("#FFC8DE"), Color.Hex("#D9719D"),
            new CameraLayout(new Vector2(0.86f, 0.86f), 0.26f, new Vector2(0.18f, 0.34f),
                [L(0.18f, 0.19f, 0.13f), L(0.18f, -0.19f, 0.13f), L(-0.19f, 0f, 0.13f)], new Vector2(-0.2f, 0.25f))),
    ];
}
