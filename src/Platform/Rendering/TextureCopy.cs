namespace Platform.Rendering;

/// <summary>
/// Whole-texture copies into an existing texture of the same size and format: a CPU texture into
/// another (marked for upload), or a render target read back into a CPU texture. A size or format
/// mismatch is a content mistake and is refused with an exception that names both textures, rather
/// than stretched or cropped silently.
/// </summary>
public static class TextureCopy
{
    public static void Copy(Texture source, Texture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException(
                $"cannot copy texture '{source.Name}' ({source.Width}x{source.Height}) into '{destination.Name}' ({destination.Width}x{destination.Height}): sizes differ");
        switch (source, destination)
        {
            case (Texture2D from, Texture2D to):
                if (!ReferenceEquals(from, to)) to.SetPixels32(from.Pixels);
                break;
            case (RenderTexture from, Texture2D to):
                Engine.Current.Rendering.ReadPixels(from, to);
                break;
            default:
                throw new ArgumentException(
                    $"cannot copy texture '{source.Name}' ({source.GetType().Name}) into '{destination.Name}' ({destination.GetType().Name}): formats differ");
        }
    }
}
