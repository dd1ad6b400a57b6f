using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// What the view shows with no camera on it: the house gradient inside the letterbox. It is the window's very
/// first picture, drawn before anything of the game is loaded, and what shows between scenes.
/// </summary>
internal static class TitleCard
{
    public static readonly Platform.Core.Color Letterbox = Platform.Core.Color.Hex("#2A2238");
    public static readonly Platform.Core.Color Top = Platform.Core.Color.Hex("#C8B6FF");
    public static readonly Platform.Core.Color Bottom = Platform.Core.Color.Hex("#FFB6C8");

    /// <summary>The whole window: letterbox bars, then the gradient over the view (inside a raylib drawing pass).</summary>
    public static void Draw(ViewArea view)
    {
        RL.ClearBackground(RaylibRenderBackend.ToRl(Letterbox));
        RL.DrawRectangleGradientV(view.X, view.Y, view.Width, view.Height, RaylibRenderBackend.ToRl(Top), RaylibRenderBackend.ToRl(Bottom));
    }
}
