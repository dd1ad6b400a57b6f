namespace Platform.Rendering;

/// <summary>
/// The GPU side, implemented by the window host. Without one (headless runs) nothing is drawn to a
/// screen, and a camera rendered on demand into a target is drawn on the CPU for its read-back.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Draws every enabled camera by depth, then the overlays, to the window.</summary>
    void RenderFrame();

    /// <summary>Draws one camera now into its target texture (or the window if it has none).</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies a render target's pixels into a CPU texture of the same size.</summary>
    void ReadPixels(RenderTexture source, Texture2D destination);

    /// <summary>
    /// Copies a pass's target into a CPU texture. A GPU backend copies into the texture's GPU copy and leaves
    /// it ahead of its pixels (<see cref="Texture2D.IsAheadOnGpu"/>) rather than wait for a read-back; one
    /// without shaders of its own copies what its CPU pass left in the target.
    /// </summary>
    void CopyToTexture(RenderTexture source, Texture2D destination) => HeadlessTargets.ReadPass(source, destination);

    /// <summary>
    /// The GPU copy of a texture that is ahead of its pixels read back into them (with any stamps still
    /// waiting laid on first). It stays ahead; a backend that never puts a texture ahead has nothing to do.
    /// </summary>
    void ReadBack(Texture2D texture) { }

    /// <summary>
    /// One full-screen pass (see <see cref="FullScreenPasses"/>). A backend without shaders of its own runs
    /// the effect's CPU loop into the target's headless texels.
    /// </summary>
    void Blit(Texture source, RenderTexture destination, Material effect) =>
        effect.Effect!.Run(new EffectPass(FullScreenPasses.CpuPixels(source), HeadlessTargets.PassPixels(destination), destination.Width, destination.Height, effect));
}
