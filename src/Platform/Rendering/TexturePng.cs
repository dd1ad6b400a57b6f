namespace Platform.Rendering;

/// <summary>PNG in and out of a texture.</summary>
public static class TexturePng
{
    /// <summary>The texture as an RGBA PNG file's bytes.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture) => PngEncoder.Encode(texture);

    /// <summary>
    /// Replaces the texture with the picture in <paramref name="bytes"/>, resizing it to the picture.
    /// Bytes that do not decode leave the texture as it was and give false.
    /// </summary>
    public static bool LoadImage(this Texture2D texture, ReadOnlySpan<byte> bytes) => texture.LoadImage(bytes, out _);

    /// <summary>As <see cref="LoadImage(Texture2D, ReadOnlySpan{byte})"/>, with the reason a picture did not load.</summary>
    public static bool LoadImage(this Texture2D texture, ReadOnlySpan<byte> bytes, out string error)
    {
        if (!PngDecoder.TryDecode(bytes, out int w, out int h, out var pixels, out error)) return false;
        if (texture.Width != w || texture.Height != h) texture.Reinitialize(w, h);
        texture.SetPixels32(pixels);
        return true;
    }
}
