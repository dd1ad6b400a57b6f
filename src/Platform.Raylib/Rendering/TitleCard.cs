using Raylib_cs;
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

    /// <summary>Bands fine enough that the pastel steps do not show.</summary>
    private const int Bands = 64;

    /// <summary>
    /// The whole window, inside a raylib drawing pass: letterbox bars, then the gradient over the view as bands
    /// of scissored clears. Clears need no shader, and the very first draw call would have the driver build
    /// one (a software renderer compiles it on the spot), which a bare window's first frame does not pay.
    /// </summary>
    public static void Draw(ViewArea view)
    {
        RL.ClearBackground(RaylibRenderBackend.ToRl(Letterbox));
        Rlgl.EnableScissorTest();
        for (int b = 0; b < Bands; b++)
        {
            // Framebuffer rows count from the bottom; band 0 is the top of the view.
            int top = view.Height * b / Bands, bottom = view.Height * (b + 1) / Bands;
            var c = RaylibRenderBackend.ToRl(Platform.Core.Color.Lerp(Top, Bottom, (b + 0.5f) / Bands));
            Rlgl.Scissor(view.X, view.FramebufferY + view.Height - bottom, view.Width, bottom - top);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }
}
