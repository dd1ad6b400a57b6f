using System.Numerics;

namespace Platform.Raylib.Rendering;

/// <summary>A pass drawn only inside a rectangle of texels (rows from the bottom), laid over as premultiplied colour into the open channels.</summary>
internal readonly record struct LayOver(int X, int Y, int Width, int Height, Vector4 Channels);
