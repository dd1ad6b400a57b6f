namespace Platform.Rendering;

/// <summary>
/// What there is to draw: enabled cameras (kept sorted by depth), renderers, lights and overlays.
/// The backend reads it each frame; components add and remove themselves as they are enabled.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<IOverlay> _overlays = new();
    private bool _camerasDirty, _overlaysDirty;

    public RenderRegistry() => Passes = new FullScreenPasses(this);

    /// <summary>Full-screen passes through effect materials, on the GPU in the window and on the CPU headless.</summary>
    public FullScreenPasses Passes { get; }

    /// <summary>The window backend, or null in headless runs.</summary>
    public IRenderBackend? Backend { get; set; }

    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_camerasDirty) { _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth)); _camerasDirty = false; }
            return _cameras;
        }
    }

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public Light? MainLight => _lights.Count > 0 ? _lights[0] : null;

    public IReadOnlyList<IOverlay> Overlays
    {
        get
        {
            if (_overlaysDirty) { _overlays.Sort(static (a, b) => a.OverlayOrder.CompareTo(b.OverlayOrder)); _overlaysDirty = false; }
            return _overlays;
        }
    }

    public Camera? MainCamera
    {
        get
        {
            // By index: steps and brushes ask every frame, and a foreach over the interface boxes its enumerator.
            var cameras = Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag("MainCamera")) return cameras[i];
            return null;
        }
    }

    /// <summary>
    /// Once a frame, after all late work and before anything is drawn (headless too, where nothing is):
    /// every visible renderer's <see cref="Renderer.WillRender"/>, so render-time effects update what the
    /// frame will show. A failing handler is logged and the others still run.
    /// </summary>
    internal void RaiseWillRender(Core.Log log)
    {
        // By index: a handler may switch renderers on or off.
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.HasWillRender || !r.IsActiveAndEnabled) continue;
            try { r.RaiseWillRender(); }
            catch (Exception e) { log.Exception(e, $"before rendering {r.GameObject.Name}"); }
        }
    }

    /// <summary>Re-sorts the cameras on the next read (after a depth change).</summary>
    public void MarkCamerasDirty() => _camerasDirty = true;

    internal void Add(Camera c) { _cameras.Add(c); _camerasDirty = true; }
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);

    public void AddOverlay(IOverlay o) { _overlays.Add(o); _overlaysDirty = true; }
    public void RemoveOverlay(IOverlay o) => _overlays.Remove(o);

    internal void RenderCameraNow(Camera camera)
    {
        if (Backend is not null) Backend.RenderCamera(camera);
        // Headless: no GPU, so the picture is drawn on the CPU (see HeadlessTargets).
        else HeadlessTargets.Render(camera);
    }

    public void ReadPixels(RenderTexture source, Texture2D destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException($"read-back needs equal sizes ({source.Width}x{source.Height} vs {destination.Width}x{destination.Height})");
        if (Backend is not null) Backend.ReadPixels(source, destination);
        else HeadlessTargets.Read(source, destination);
    }
}
