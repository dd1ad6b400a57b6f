using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A readable RGBA8 texture kept on the CPU. Writers change <see cref="Pixels"/> (or call SetPixel) and
/// mark the changed region; the renderer uploads only the marked region, once per frame.
/// Row 0 is the bottom row (v = 0), matching texture coordinates.
/// In the window a full-screen pass may leave its result in the texture's GPU copy instead
/// (<see cref="IsAheadOnGpu"/>): the pixels here are then an older picture until they are read back.
/// </summary>
public sealed class Texture2D : Texture
{
    private int _width, _height;
    private int _dirtyMinX = int.MaxValue, _dirtyMinY = int.MaxValue, _dirtyMaxX = -1, _dirtyMaxY = -1;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        _width = width;
        _height = height;
        Pixels = new Color32[width * height];
        this.Name = name;
        MarkAllDirty();
    }

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Row-major pixels, row 0 at the bottom.</summary>
    public Color32[] Pixels { get; private set; }

    /// <summary>
    /// Whether the GPU copy gives fully clear texels their neighbours' colour (softer sprite edges). Data
    /// textures whose colour under a zero alpha means something, like a paint height field, switch it off.
    /// </summary>
    public bool BleedClearTexels { get; set; } = true;

    /// <summary>
    /// Whether the newest texels are in the GPU copy (a pass on the GPU wrote them there) and <see cref="Pixels"/>
    /// is older. Brush stamps then wait in <see cref="PendingStamps"/> for the GPU copy; a whole-texture write
    /// on the CPU (<see cref="MarkAllDirty"/>) makes the CPU the newer side again.
    /// </summary>
    public bool IsAheadOnGpu { get; internal set; }

    /// <summary>Stamps laid on while the texture is ahead on the GPU, waiting for the GPU copy to take them; null until the first.</summary>
    internal PendingStamps? PendingStamps { get; set; }

    /// <summary>Bumped on every change; whoever caches derived data compares it.</summary>
    public int Version { get; private set; }

    public bool IsReadable => true;

    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    public Color32 GetPixel32(int x, int y) => Pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>Bilinear sample at texture coordinates (u, v) in [0, 1].</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var a = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var b = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(a, b, ty);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        Pixels[y * _width + x] = c;
        MarkDirty(x, y, 1, 1);
    }

    public Color32[] GetPixels32() => (Color32[])Pixels.Clone();

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != Pixels.Length) throw new ArgumentException($"expected {Pixels.Length} pixels, got {pixels.Length}", nameof(pixels));
        Array.Copy(pixels, Pixels, pixels.Length);
        MarkAllDirty();
    }

    public void Fill(Color c)
    {
        Array.Fill(Pixels, (Color32)c);
        MarkAllDirty();
    }

    /// <summary>Changes the size; the pixels are cleared.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        _width = width;
        _height = height;
        Pixels = new Color32[width * height];
        GpuHandle = null;
        MarkAllDirty();
    }

    /// <summary>Marks everything for upload (after direct writes to <see cref="Pixels"/>).</summary>
    public void Apply() => MarkAllDirty();

    public void MarkAllDirty()
    {
        IsAheadOnGpu = false;
        MarkDirty(0, 0, _width, _height);
    }

    public void MarkDirty(int x, int y, int w, int h)
    {
        Version++;
        _dirtyMinX = Math.Min(_dirtyMinX, Math.Max(0, x));
        _dirtyMinY = Math.Min(_dirtyMinY, Math.Max(0, y));
        _dirtyMaxX = Math.Max(_dirtyMaxX, Math.Min(_width, x + w) - 1);
        _dirtyMaxY = Math.Max(_dirtyMaxY, Math.Min(_height, y + h) - 1);
    }

    /// <summary>After the GPU copy was read into <see cref="Pixels"/>: the pixels changed, and the GPU already holds them.</summary>
    internal void PixelsReadBack()
    {
        Version++;
        ReadBacks++;
    }

    /// <summary>How many times the GPU copy was read into <see cref="Pixels"/>: what a reader that counts texels compares.</summary>
    internal int ReadBacks { get; private set; }

    public bool IsDirty => _dirtyMaxX >= _dirtyMinX && _dirtyMaxY >= _dirtyMinY;

    /// <summary>The region changed since the last upload, then forgets it (the renderer's call).</summary>
    public bool TakeDirtyRegion(out int x, out int y, out int w, out int h)
    {
        x = _dirtyMinX; y = _dirtyMinY; w = _dirtyMaxX - _dirtyMinX + 1; h = _dirtyMaxY - _dirtyMinY + 1;
        bool any = IsDirty;
        _dirtyMinX = _dirtyMinY = int.MaxValue;
        _dirtyMaxX = _dirtyMaxY = -1;
        return any;
    }
}
