using System.Numerics;
using Game.Content.Workbench;
using Platform;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The showcase (reached with --scene showcase): one page per engine library, switched by the tabs
/// across the top. Every page builds its props and its own canvas under one page object, so showing
/// a page is one SetActive. A demo plays each page by itself until the visitor takes the pointer.
/// </summary>
public static class ShowcaseScene
{
    private static readonly (string Title, Func<GameObject> Build)[] Pages =
    [
        ("Tweens", TweenPage.Build),
        ("Motion", MotionPage.Build),
        ("UI", UiPage.Build),
        ("Paint", PaintingPage.Build),
        ("Audio & FX", AudioFxPage.Build),
        ("Ripple", RipplePage.Build),
    ];

    /// <summary>The scene under the name the command line knows it by.</summary>
    public static SceneDefinition Definition { get; } = new("showcase", Build);

    public static void Build(Engine engine)
    {
        BuildStage();

        var chrome = UiBuilder.AddCanvas("ShowcaseChrome", sortingOrder: 10);
        var bar = UiBuilder.AddPanel(chrome.Transform, "TopBar", new Vector2(1080f, 270f));
        UiBuilder.Place(bar.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 30f));
        var title = UiBuilder.AddText(bar.Transform, "Title", "Engine showcase", new Vector2(1000f, 110f), 72f, color: Palette.Ink);
        UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));

        var tabs = new GameObject("ShowcaseTabs").AddComponent<ShowcaseTabs>();
        const float gap = 12f;
        // Tabs share the bar's width, so another page never pushes them off its ends.
        float tabWidth = MathF.Min(200f, (1040f - (Pages.Length - 1) * gap) / Pages.Length);
        float left = -(Pages.Length * tabWidth + (Pages.Length - 1) * gap) * 0.5f + tabWidth * 0.5f;
        for (int i = 0; i < Pages.Length; i++)
        {
            var page = Pages[i].Build();
            page.Name = $"Page {Pages[i].Title}";
            tabs.pages.Add(page);

            var tab = UiBuilder.AddButton(bar.Transform, $"Tab {Pages[i].Title}", Pages[i].Title, UiStyle.Panel,
                new Vector2(tabWidth, 92f), tabs, nameof(ShowcaseTabs.ShowPage), i, labelColor: Palette.Ink);
            UiBuilder.Place(tab.RectTransform, new Vector2(0.5f, 0f), new Vector2(left + i * (tabWidth + gap), 24f));
            tabs.tabs.Add(tab.GetComponent<Image>()!);
        }

        ShowcaseUi.EvenButtonLabels(bar.Transform, 40f);
        new GameObject("ShowcaseDemo").AddComponent<ShowcaseDemo>().tabs = tabs;
    }

    /// <summary>The fixed camera every page is framed for, a warm key light and a soft gradient wall.</summary>
    private static void BuildStage()
    {
        var stage = new GameObject("Stage");
        var lightGo = new GameObject("KeyLight", stage.Transform);
        var light = lightGo.AddComponent<Light>();
        light.Color = Color.Hex("#FFF1DE");
        light.Intensity = 1.1f;
        light.Ambient = 0.45f;
        lightGo.Transform.EulerAngles = new Vector3(28f, 22f, 0f);

        var cameraGo = new GameObject("Main Camera", stage.Transform) { Tag = "MainCamera" };
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = Palette.Lavender;
        cameraGo.Transform.Position = new Vector3(0f, 1.2f, -10f);
        cameraGo.Transform.LookAt(new Vector3(0f, 0.3f, 0f));

        var wall = BackdropBuilder.Build(stage.Transform, Color.Lerp(Palette.Sky, Color.White, 0.25f), Color.Lerp(Palette.Blush, Palette.Lavender, 0.35f));
        // The bench's wall is a wide, low strip; stretched up it fills the whole view behind the pages.
        wall.Transform.LocalPosition = new Vector3(0f, 0.3f, 6f);
        wall.Transform.LocalScale = new Vector3(0.4f, 1f, 4.5f);
    }
}
