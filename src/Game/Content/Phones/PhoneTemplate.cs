using Game.Content.Popits;
using Game.core;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// The phone template the workbench spawns: one group per kind of model (Android and Apple phones,
/// then popits), every model hidden until the catalogue picks the one in use.
/// </summary>
public static class PhoneTemplate
{
    public const string Name = "PhoneTemplate";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Name);
        var controller = root.AddComponent<MobileController>();
        var clips = new PhoneClips();
        var surface = PhoneTextures.CleanSurface();
        var glass = PhoneTextures.ClearGlass();

        // Numbered in the order the catalogue lists them: the Android group, then the Apple group.
        int index = 0;
        foreach (var type in (ReadOnlySpan<MobileType>)[MobileType.ANDROID, MobileType.APPLE])
        {
            var group = Group(root, controller, type);
            foreach (var style in PhoneCatalogue.Styles)
                if (style.Group == type) group.mobiles.Add(PhoneModelBuilder.Build(style, index++, Find(root, type), clips, surface, glass));
        }

        var popits = Group(root, controller, MobileType.POPIT);
        foreach (var style in PopitCatalogue.Styles)
            popits.mobiles.Add(PopitModelBuilder.Build(style, Find(root, MobileType.POPIT), clips, surface));
        return root;
    }

    private static AllMobiles Group(GameObject root, MobileController controller, MobileType type)
    {
        _ = new GameObject(type.ToString(), root.Transform);
        var group = new AllMobiles { Type = type.ToString() };
        controller.AllMobiles.Add(group);
        return group;
    }

    private static Transform Find(GameObject root, MobileType type) => root.Transform.Find(type.ToString())!;
}
