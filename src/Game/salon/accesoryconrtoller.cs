using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// The charms step: a tray of accessories to drag onto the nail. Each one that lands glides into its slot
/// and is drawn into the nail's picture, over the polish, so the nail keeps it once the model is put away.
/// </summary>
public sealed class accesoryconrtoller : Behaviour
{
    /// <summary>The accessories by the names their copies carry, in the order of their pictures.</summary>
    public static readonly string[] AccessoryNames =
    [
        "chain heart OBJ(Clone)", "DiamondArrow nail(Clone)", "DIamondWond(Clone)", "MidDiamond sticker(Clone)",
        "PinkFlower(Clone)", "ring dimond nail(Clone)", "GemWave(Clone)",
    ];

    public static accesoryconrtoller? instance => SingleInstance.Get<accesoryconrtoller>();

    public GameObject? activitypanel;
    public GameObject? accessorypanel;
    public string accessoryname = "";
    public Texture2D?[] assescorytex = [];
    public Texture2D? activetexture;
    public Material? basematerial;
    public Platform.Core.Color activecolor;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    public void accessoryscene()
    {
        activitypanel.SetActiveIfAlive(false);
        accessorypanel.SetActiveIfAlive(true);
        if (gamecontroller.instance is { activematerial: { } colour })
        {
            activecolor = colour.Color;
            if (basematerial is not null) basematerial.Color = activecolor;
        }
    }

    public void bye() => accessorypanel.SetActiveIfAlive(false);

    /// <summary>
    /// An accessory has landed: the nail's picture takes it. An accessory of no known name leaves the
    /// picture as it was, and the station's next button is offered either way.
    /// </summary>
    public void finishbutttton()
    {
        var shared = gamecontroller.instance;
        int index = Array.IndexOf(AccessoryNames, accessoryname);
        if (index >= 0 && index < assescorytex.Length && assescorytex[index] is { } picture && shared?.activecover is { } cover && cover
            && cover.GetComponent<Renderer>() is { Material: { } material })
        {
            activetexture = Worn(material.MainTexture as Texture2D, picture);
            material.MainTexture = activetexture;
        }
        shared?.nextbutton.SetActiveIfAlive(true);
    }

    /// <summary>The nail's current picture with the accessory's laid over it, as a new picture (the first stays as it was).</summary>
    private static Texture2D Worn(Texture2D? nail, Texture2D accessory)
    {
        int w = nail?.Width ?? accessory.Width, h = nail?.Height ?? accessory.Height;
        var worn = new Texture2D(w, h, "NailWithAccessory");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var under = nail?.GetPixel(x, y) ?? Platform.Core.Color.White;
                var over = accessory.GetPixelBilinear((x + 0.5f) / w, (y + 0.5f) / h);
                worn.SetPixel(x, y, Platform.Core.Color.Lerp(under, over.WithAlpha(1f), over.A).WithAlpha(1f));
            }
        worn.Apply();
        return worn;
    }
}
