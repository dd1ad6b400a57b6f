using Game.Content.Main;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// What the workbench keeps for the makeup levels: the palettes, the bowl's mixture (one material that
/// every step's bowl is drawn with, so its colour carries from step to step) and the girl.
/// </summary>
public static class MakeupBench
{
    /// <summary>The menu's character who is the girl of the makeup levels.</summary>
    public const int GirlIndex = 2;

    public static void Build(GameManger bench, StartManager cast)
    {
        MakeupPalettes.Fill(bench);
        var mixture = new Material(ShaderKind.Ripple, "BowlMixture");
        mixture.SetTexture(InteractiveRippleController.RippleColorProperty, MakeupPalettes.EmptyBowl());
        var surface = new GameObject("BowlMixture", bench.Transform).AddComponent<InteractiveRippleController>();
        surface.material = mixture;
        surface.rippleSpeed = 1.5f;
        surface.smooth = 0.7f;
        bench.ColorChanger = surface;
        if (GirlIndex >= cast.Models.Count || cast.Models[GirlIndex] is not { } character || !character) return;
        var girl = MakeupGirl.Dress(character, bench);
        if (cast.GetComponent<ShownWithMenu>() is { } shown) shown.girl = girl;
    }
}
