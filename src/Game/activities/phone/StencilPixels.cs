using Platform.Core;
using Platform.Rendering;

namespace Game.activities.phone;

/// <summary>Cuts a stencil's shape out of the plain sheet: the mask the player sprays through and the sheet that peels off.</summary>
public static class StencilPixels
{
    /// <summary>What a hole of the sliding mask is: clear white, so the paint under it shows.</summary>
    public static readonly Color32 Hole = new(255, 255, 255, 0);

    /// <summary>The sheet with every shape pixel replaced by <see cref="Hole"/>.</summary>
    public static Texture2D Mask(Texture2D stencil, Texture2D sheet) => Cut(stencil, sheet, keepColour: false);

    /// <summary>The sheet with every shape pixel made clear, its colour kept.</summary>
    public static Texture2D Peeled(Texture2D stencil, Texture2D sheet) => Cut(stencil, sheet, keepColour: true);

    /// <summary>
    /// Only a fully opaque stencil pixel cuts; the soft edge of a shape stays covered. A stencil drawn at
    /// another size than the sheet is read at the matching spot rather than by index, so a mismatched pair
    /// still lines up instead of running past the end of the smaller one.
    /// </summary>
    private static Texture2D Cut(Texture2D stencil, Texture2D sheet, bool keepColour)
    {
        var pixels = sheet.GetPixels32();
        var shape = stencil.Pixels;
        int w = sheet.Width, h = sheet.Height;
        bool sameSize = stencil.Width == w && stencil.Height == h;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = y * w + x;
            var s = sameSize ? shape[i] : shape[y * stencil.Height / h * stencil.Width + x * stencil.Width / w];
            if (s.A != 255) continue;
            pixels[i] = keepColour ? pixels[i] with { A = 0 } : Hole;
        }
        var texture = new Texture2D(w, h, sheet.Name + (keepColour ? " peeled" : " mask"));
        texture.SetPixels32(pixels);
        return texture;
    }
}
