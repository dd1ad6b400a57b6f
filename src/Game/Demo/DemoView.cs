using System.Numerics;
using Game.core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.UI;

namespace Game.Demo;

/// <summary>Where things are on screen, as a player would see them: UI boxes and world objects through the main camera.</summary>
public static class DemoView
{
    public static bool Shown(GameObject? go) => go && go.ActiveInHierarchy;

    /// <summary>The middle of a UI element, or null when it has no box or is not on screen.</summary>
    public static Vector2? Centre(GameObject? go)
    {
        if (!Shown(go) || go!.GetComponent<RectTransform>() is not { } box) return null;
        return box.Rect.Center;
    }

    /// <summary>
    /// True when a press at the element's middle would land on it: shown, interactable, and not covered by
    /// another element (a flash or a panel sliding over it).
    /// </summary>
    public static bool Tappable(GameObject? go)
    {
        if (Centre(go) is not { } at) return false;
        if (go!.GetComponent<Selectable>() is { } s && !s.IsInteractable()) return false;
        if (UnderBanner(at)) return false;
        var top = EventSystem.Current.Raycast(at);
        return top is not null && Within(top.Transform, go.Transform) && PressedBy(top) == go.GetComponent<Selectable>();
    }

    /// <summary>
    /// The lock laid over an item, when a press at the item's middle would reach it and it can be tapped; null
    /// for an unlocked item, or one covered by something that is not its lock.
    /// </summary>
    public static DemoLock? LockOver(GameObject? item)
    {
        if (Centre(item) is not { } at || UnderBanner(at) || EventSystem.Current.Raycast(at) is not { } top) return null;
        if (PressedBy(top) is not { } control || !Within(control.Transform, item!.Transform)) return null;
        return Tappable(control.GameObject) ? DemoLock.Of(item, control) : null;
    }

    /// <summary>
    /// The control a press on <paramref name="hit"/> works: its nearest selectable. A lock laid over an item
    /// is a button of its own, so a locked item does not count as in reach.
    /// </summary>
    private static Selectable? PressedBy(GameObject hit)
    {
        for (Transform? t = hit.Transform; t is not null; t = t.Parent)
            if (t.GetComponent<Selectable>() is { } s) return s;
        return null;
    }

    /// <summary>The ad banner sits over the game and takes a press on its strip, as a native ad view does.</summary>
    public static bool UnderBanner(Vector2 at) =>
        Platform.Engine.Current.Sdks.Ads is SimulatedAdNetwork { BannerView: { Visible: true } banner } network
        && network.Screen.Layout.BannerStrip(banner.Position).Contains(at);

    /// <summary>For the stall message: why a player waiting on <paramref name="go"/> could not press it; empty when nothing was awaited.</summary>
    public static string WhyNotTappable(GameObject? go)
    {
        if (go is null || !go) return "";
        string name = go.Name;
        if (Centre(go) is not { } at) return $", waiting for '{name}' to show";
        if (go.GetComponent<Selectable>() is { } s && !s.IsInteractable()) return $", waiting for '{name}' to become interactable";
        if (UnderBanner(at)) return $", '{name}' is under the ad banner";
        return EventSystem.Current.Raycast(at) is { } top && (!Within(top.Transform, go.Transform) || PressedBy(top) != go.GetComponent<Selectable>())
            ? $", '{name}' is covered by '{top.Name}'"
            : $", waiting for '{name}'";
    }

    public static bool Within(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    /// <summary>Where a world point shows through the main camera; null when it is behind the camera or off the screen, out of a finger's reach.</summary>
    public static Vector2? OnScreen(Vector3 world)
    {
        if (Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world);
        var screen = Platform.Engine.Current.Screen;
        if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X >= screen.Width || p.Y >= screen.Height) return null;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The screen box the phone covers: the workbench's phone parts through the main camera, clipped to the
    /// screen. Null while there is no phone or camera to look at.
    /// </summary>
    public static Platform.Core.Rect? PhoneBox() => GameManger.Instance is { } bench ? ScreenBox(bench.mobileParts) : null;

    /// <summary>The screen box some objects cover (another step's subject: the ear-bud case), clipped as <see cref="PhoneBox"/> is.</summary>
    public static Platform.Core.Rect? ScreenBox(IReadOnlyList<GameObject?> parts)
    {
        if (Camera.Main is not { } camera) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        foreach (var part in parts)
        {
            if (!Shown(part) || !Bounds(part!, out var b)) continue;
            var lo = b.Center - b.Extents;
            var hi = b.Center + b.Extents;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var p = camera.WorldToScreenPoint(corner);
                if (p.Z <= 0f) continue;
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
                any = true;
            }
        }
        if (!any) return null;
        var screen = Platform.Engine.Current.Screen;
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, new Vector2(screen.Width, screen.Height));
        if (Platform.Engine.Current.Sdks.Ads is SimulatedAdNetwork { BannerView: { Visible: true } banner } network)
        {
            // A press on the banner is the banner's: keep the finger to the part of the phone it leaves free.
            var strip = network.Screen.Layout.BannerStrip(banner.Position);
            if (strip.Center.Y > screen.Height * 0.5f) max.Y = MathF.Min(max.Y, strip.YMin);
            else min.Y = MathF.Max(min.Y, strip.YMax);
        }
        if (max.X <= min.X || max.Y <= min.Y) return null;
        return Platform.Core.Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static bool Bounds(GameObject part, out Bounds bounds)
    {
        if (part.GetComponentInChildren<Renderer>() is { } renderer)
        {
            bounds = renderer.Bounds;
            return true;
        }
        if (part.GetComponent<Platform.Physics.Collider>() is { } collider)
        {
            bounds = collider.Bounds;
            return true;
        }
        bounds = default;
        return false;
    }

    /// <summary>The shown buttons under <paramref name="root"/> that call <paramref name="method"/>, in hierarchy order.</summary>
    public static void ButtonsCalling(GameObject? root, string method, List<Button> into)
    {
        into.Clear();
        if (!Shown(root)) return;
        foreach (var button in root!.GetComponentsInChildren<Button>())
        {
            if (!Shown(button.GameObject)) continue;
            foreach (var call in button.OnClick.Persistent)
            {
                if (call.Method != method) continue;
                into.Add(button);
                break;
            }
        }
    }
}
