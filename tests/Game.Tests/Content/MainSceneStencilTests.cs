/*
 * Projects the outline of every catalogue phone through the camera at the stencil level's station
 * and requires each point to land above the next button, so a new model or a moved button cannot
 * end up overlapping unnoticed.
 */
using System.Numerics;
using Game.Content.Phones;
using Game.Content.Steps;
using Game.core;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The stencil level in the game's own main scene, seen from the camera station it works in.</summary>
public sealed class MainSceneStencilTests
{
    [Fact]
    public void The_next_button_leaves_the_bottom_edge_of_every_phone_model_clear()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var bench = GameManger.Instance!;
        UiManager.Instance!.ActivitySelectionBtn(StepTemplates.IndexOf("Stencil"));
        for (int i = 0; i < 600 && LevelManager.Instance!.PreviousActivity is null; i++) engine.Frames(1);
        // Lets the camera finish its move; the exact position check below depends on it.
        engine.Seconds(2f);
        var step = LevelManager.Instance!.PreviousActivity!;
        Assert.Equal("StencilActivity(Clone)", step.Name);
        Assert.Equal(bench.cameraMobilePos!.Transform.Position, bench.baseCamera!.Transform.Position);

        var next = step.Transform.Find("StencilUi/NextStencil")!.GameObject;
        // Switched on by hand, with a frame run before its rectangle is read.
        next.SetActive(true);
        engine.Frames(1);
        float top = next.GetComponent<RectTransform>()!.Rect.YMax;
        var camera = engine.Rendering.MainCamera!;
        // Every model lies where the one in use does: its outline, at its back and at its screen.
        var pose = bench.SpawnedMobilePrefeb!.Transform;
        foreach (var style in PhoneCatalogue.Styles)
        {
            foreach (var point in Outline.RoundedRect(style.Width, style.Height, style.CornerRadius))
            {
                // Depth is centred on zero, so a phone 0.8 deep is tried at -0.4 and 0.4.
                foreach (float z in (ReadOnlySpan<float>)[-style.Depth * 0.5f, style.Depth * 0.5f])
                {
                    var p = camera.WorldToScreenPoint(pose.TransformPoint(new Vector3(point, z)));
                    // Screen Y grows upwards here, and a point level with the button's top already
                    // fails.
                    Assert.True(p.Y > top, $"{style.Name}: its edge at {p.Y:0} px is under the next button's top at {top:0} px");
                }
            }
        }
    }
}
