using Game.Content.Popits;
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Particles;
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
        controller.CompleteionParticles = CompletionBurst(root.Transform);
        return root;
    }

    /// <summary>
    /// A puff of sparkles off the phone's back, replayed each time a step of a normal level is done: the
    /// sequencer switches it off and on, and each switch-on bursts once. It stays where the phone rests,
    /// since the next step begins there.
    /// </summary>
    private static GameObject CompletionBurst(Transform root)
    {
        var go = new GameObject("CompletionBurst", root);
        // The template's +Z is the ceiling: the burst goes up from just over the back.
        go.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 1.2f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.StartLifetime = 0.9f;
        burst.StartSpeed = 2.6f;
        burst.StartSize = 0.07f;
        burst.StartColor = Palette.Butter;
        burst.GravityModifier = 0.5f;
        burst.ShapeAngle = 50f;
        burst.ShapeRadius = 0.6f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        go.SetActive(false);
        return go;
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
