using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless engine with a screen of a given size and one canvas scaled from the reference.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Engine = EngineFixture.Create();
        Engine.Screen.SetSize(width, height);
        Canvas = UiBuilder.AddCanvas("Canvas");
    }

    public Engine Engine { get; }
    public Canvas Canvas { get; }
    public EventSystem Events => Engine.GetSystem<EventSystem>();
    public Transform Root => Canvas.Transform;

    /// <summary>An image placed at a point of the canvas (reference units from its bottom-left corner).</summary>
    public Image Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var image = UiBuilder.AddImage(parent ?? Root, name, Color.White, new Vector2(w, h));
        UiBuilder.Place(image.RectTransform, Vector2.Zero, new Vector2(x, y));
        return image;
    }

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Step(EngineFixture.Frame); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Step(EngineFixture.Frame); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Step(EngineFixture.Frame); }

    public void Click(Vector2 p) { Press(p); Release(p); }

    public void Dispose() => Engine.Dispose();
}
