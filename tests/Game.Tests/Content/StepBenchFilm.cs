using Game.Content.Phones;
using Game.core;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.Content;

/// <summary>The model's film rig on the bench, as a phone model hands it to the workbench: the child animator with the real film clip and its relay.</summary>
internal static class StepBenchFilm
{
    public static (Animator Film, GameObject Sheet, Material Colour) AddFilm(this StepBench b)
    {
        var model = new GameObject("Model", b.Scenery.Phone.Transform);
        var sheet = new GameObject("Lamination", new GameObject("Mobile", model.Transform).Transform);
        sheet.SetActive(false);
        var film = model.AddComponent<Animator>();
        foreach (var (state, clip) in new PhoneClips().Model) film.AddState(state, clip);
        film.DefaultState = PhoneClips.Idle;
        model.AddComponent<AnimtionCompletion>();
        var colour = new Material(ShaderKind.Transparent, "Film");
        b.W.Bench.MobileChildAnimator = film;
        b.W.Bench.MobileLeminationMat = colour;
        return (film, sheet, colour);
    }
}
