using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Steps;

/// <summary>
/// The decal pictures, drawn as soft-edged shapes: a heart, a star, a flower, the round badge that masks
/// them, and the marks of a stuck-down sticker's selection: its ring and the delete button's cross disc.
/// </summary>
public static class DecalArt
{
    /// <summary>Texels a side: enough for a clean edge on a sticker filling a good part of the screen.</summary>
    private const int Size = 160;

    private const float HeartHalfSide = 0.5f;

    public enum Shape { Heart, Star, Flower, Badge, Ring, Cross }

    /// <summary>The picture of a shape in a colour; decals only show it, so each is drawn once per engine.</summary>
    public static Sprite Picture(Shape shape, Color colour) => SharedContent.Get($"decal {shape} {colour}", () => Draw(shape, colour));

    private static Sprite Draw(Shape shape, Color colour)
    {
        var texture = new Texture2D(Size, Size, shape.ToString());
        var px = texture.Pixels;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float inside = Math.Clamp(0.5f - Distance(shape, p) * Size * 0.5f, 0f, 1f);
                px[y * Size + x] = (Color32)colour.WithAlpha(colour.A * inside);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), Size / 0.6f);
    }

    /// <summary>Signed distance (negative inside) in the picture's −1..1 square, near enough for a soft edge.</summary>
    private static float Distance(Shape shape, Vector2 p)
    {
        switch (shape)
        {
            case Shape.Heart:
                // A square on its corner with a lobe on each upper side, each lobe as wide as the side: the
                // lobe meets the square's lower sides along them, so the outline has no notch at the join.
                var d = p - new Vector2(0f, -0.15f);
                var q = new Vector2(d.X + d.Y, d.Y - d.X) * 0.7071f;
                float point = MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) - HeartHalfSide;
                float lobes = MathF.Min(Vector2.Distance(d, new(-0.3536f, 0.3536f)), Vector2.Distance(d, new(0.3536f, 0.3536f))) - HeartHalfSide;
                return MathF.Min(lobes, point);
            case Shape.Star:
                float a = MathF.Atan2(p.Y, p.X) + MathF.PI / 2f;
                float r = 0.55f + 0.35f * MathF.Cos(5f * a);
                return p.Length() - r;
            case Shape.Flower:
                float petal = MathF.Atan2(p.Y, p.X);
                return p.Length() - (0.62f + 0.28f * MathF.Cos(6f * petal));
            case Shape.Ring:
                return MathF.Abs(p.Length() - 0.88f) - 0.05f;
            case Shape.Cross:
                // A disc with a cross cut out of it.
                var c = new Vector2(MathF.Abs(p.X + p.Y), MathF.Abs(p.X - p.Y)) * 0.7071f;
                float bar = MathF.Min(MathF.Max(c.X - 0.12f, MathF.Abs(c.Y) - 0.5f), MathF.Max(c.Y - 0.12f, MathF.Abs(c.X) - 0.5f));
                return MathF.Max(p.Length() - 0.95f, -bar);
            default:
                return p.Length() - 0.95f;
        }
    }
}
