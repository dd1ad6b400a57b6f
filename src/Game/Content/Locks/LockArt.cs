using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Locks;

/// <summary>
/// The pictures a lock wears, drawn once per engine and shared by every lock of every step build: a
/// padlock on a white disc, and the video and coin marks of its price tag.
/// </summary>
public sealed class LockArt
{
    public readonly Sprite Padlock = SharedContent.Get("lock padlock", DrawPadlock);
    public readonly Sprite Video = ScreenIcons.Video();
    public readonly Sprite Coin = ScreenIcons.Coin();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite DrawPadlock()
    {
        var c = new IconCanvas();
        c.Circle(V(0.5f, 0.47f), 0.46f, Palette.Ink.WithAlpha(0.25f));
        c.Circle(V(0.5f, 0.5f), 0.46f, Color.White);
        // The shackle first, so the body covers its feet.
        c.Ring(V(0.5f, 0.58f), 0.15f, 0.07f, Palette.Ink);
        c.RoundRect(V(0.27f, 0.2f), V(0.73f, 0.58f), 0.08f, Palette.Butter);
        c.RoundRect(V(0.27f, 0.2f), V(0.73f, 0.27f), 0.04f, Color.Hex("#F2C96B"));
        c.Circle(V(0.5f, 0.42f), 0.055f, Palette.Ink);
        c.Capsule(V(0.5f, 0.4f), V(0.5f, 0.29f), 0.028f, Palette.Ink);
        c.Capsule(V(0.33f, 0.5f), V(0.33f, 0.3f), 0.02f, new Color(1f, 1f, 1f, 0.6f));
        return c.ToSprite("Padlock");
    }
}
