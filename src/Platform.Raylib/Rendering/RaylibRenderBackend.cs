/*
 * Draws a frame in a fixed order: waiting texture work, the enabled cameras in list order, the
 * overlays, then upkeep of the texture and mesh caches. RenderCamera picks and clears a
 * framebuffer, then DrawCamera collects items from the renderers, sorts them and sends them
 * through Draw. These steps share one GL state, so RenderCamera, Blit, CopyToTexture and ReadBack
 * end by restoring the window view and a 2D projection, even after an exception. rlgl draws
 * batched shapes with the matrices in force at the flush, so the batch is flushed before the
 * matrices change.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The GPU side of the window: draws every enabled camera by depth (into its target texture if it has
/// one), then the overlays through <see cref="RaylibPainter2D"/>. Each camera uses its own
/// <see cref="Camera.WorldToCameraMatrix"/> and <see cref="Camera.ProjectionMatrix"/>, so what is
/// drawn is exactly what ray casts pick. Those are row-vector matrices and raylib's are column-vector,
/// hence the transposes. Nothing is culled: the view's Z flip turns every winding around.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly Engine _engine;
    /// <summary>
    /// Indexed by the numeric value of ShaderKind in Draw, so the enum's values must run from 0
    /// without gaps or duplicates.
    /// </summary>
    private readonly ShaderProgram[] _programs;
    private readonly GpuTextures _textures;
    private readonly GpuMeshes _meshes = new();
    private readonly DrawQueue _queue = new();
    private readonly RaylibPainter2D _painter;
    private readonly EffectPrograms _effects;
    private readonly ResidentTextures _resident;
    /// <summary>
    /// One material reused for each draw: Draw overwrites its shader and maps 0 to 3, so nothing
    /// may rely on what an earlier item left there. Not readonly, because it is a struct changed in
    /// place.
    /// </summary>
    private RlMaterial _material;

    /// <summary>
    /// Needs an open window: the default texture, the shaders, the font and the screen size all
    /// come from raylib's live context.
    /// </summary>
    public RaylibRenderBackend(Engine engine)
    {
        _engine = engine;
        _programs = Enum.GetValues<ShaderKind>().Select(k => new ShaderProgram(k)).ToArray();
        // Wraps the texture rlgl already owns instead of making one, and GpuTextures does not
        // unload it on Dispose.
        var white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _textures = new GpuTextures(white);
        _material = RL.LoadMaterialDefault();
        _painter = new RaylibPainter2D(_textures, FontLibrary.Load(engine.Log, engine.Options.DataDirectory));
        _effects = new EffectPrograms(_textures);
        _resident = new ResidentTextures(_textures, _effects);
        View = ViewArea.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    internal RaylibPainter2D Painter => _painter;

    internal GpuTextures Textures => _textures;

    /// <summary>Where the view sits in the window; the host updates it as the window is resized.</summary>
    public ViewArea View { get; set; }

    /// <summary>Colour of the bars around the 9:16 view.</summary>
    public Platform.Core.Color LetterboxColor { get; set; } = TitleCard.Letterbox;

    public void RenderFrame()
    {
        try
        {
            // Waiting stamps go on before any camera draws, so the frame samples textures that
            // already carry them.
            _resident.LayAll();
            var cameras = _engine.Rendering.Cameras;
            bool anyOnScreen = false;
            // Only an enabled camera without a target texture counts. If the sole camera renders
            // into a texture, this stays false and the view still gets its gradient.
            for (int i = 0; i < cameras.Count; i++) anyOnScreen |= cameras[i].IsActiveAndEnabled && cameras[i].TargetTexture is null;
            if (!anyOnScreen) ClearView();
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.IsActiveAndEnabled) RenderCamera(camera);
            }
            DrawOverlays();
        }
        finally
        {
            // In the finally, so a frame that throws still counts towards the sweep that unloads
            // dropped textures.
            _textures.EndFrame();
            _meshes.EndFrame();
        }
    }

    public void RenderCamera(Camera camera)
    {
        // Shapes still in the batch belong to the framebuffer bound until now; flushed later, they
        // would land in this camera's target.
        Rlgl.DrawRenderBatchActive();
        var target = camera.TargetTexture is { } rt ? _textures.Target(rt) : null;
        int width = target?.Target.Texture.Width ?? View.Width, height = target?.Target.Texture.Height ?? View.Height;
        if (target is not null)
        {
            Rlgl.EnableFramebuffer(target.Target.Id);
            Rlgl.Viewport(0, 0, width, height);
            // The scissor box is in window pixels and would cut off part of the clear and the
            // drawing in a target of another size.
            Rlgl.DisableScissorTest();
        }
        else UseView();
        try
        {
            Clear(camera, width, height);
            DrawCamera(camera);
        }
        finally
        {
            if (target is not null)
            {
                // Back to the window's framebuffer first, since the viewport and scissor set next
                // are those of the view.
                Rlgl.DisableFramebuffer();
                UseView();
            }
            Begin2D(View.Width, View.Height);
        }
    }

    public void Blit(Texture source, RenderTexture destination, Platform.Rendering.Material effect)
    {
        try
        {
            // Stamps waiting for what the pass reads are laid on first, as the CPU would have stamped them.
            _resident.Lay(source);
            // The material must have an Effect. Each texture property it declares is an input of
            // the pass, so all of them are brought up to date, not just the source.
            var properties = effect.Effect!.Textures;
            for (int i = 0; i < properties.Count; i++) _resident.Lay(effect.GetTexture(properties[i]));
            _effects.Blit(source, destination, effect);
        }
        finally
        {
            UseView();
            Begin2D(View.Width, View.Height);
        }
    }

    public void CopyToTexture(RenderTexture source, Platform.Rendering.Texture2D destination)
    {
        try { _resident.CopyInto(source, destination); }
        finally
        {
            UseView();
            Begin2D(View.Width, View.Height);
        }
    }

    public void ReadBack(Platform.Rendering.Texture2D texture)
    {
        try { _resident.ReadBack(texture); }
        finally
        {
            UseView();
            Begin2D(View.Width, View.Height);
        }
    }

    public void ReadPixels(RenderTexture source, Platform.Rendering.Texture2D destination)
    {
        // Drawing still in the batch may be meant for the source, so it has to reach the GPU
        // before the texels are read.
        Rlgl.DrawRenderBatchActive();
        var target = _textures.Target(source);
        // GL keeps a texture's rows bottom first, the same way round as Texture2D.
        var image = RL.LoadImageFromTexture(target.Target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Taken only after the format change, which replaces the image's memory; four bytes a
            // texel hold only for the converted image.
            var src = new ReadOnlySpan<Platform.Core.Color32>(image.Data, image.Width * image.Height);
            // Copies texels in one run without looking at row lengths, so both sides must have the
            // same width. A destination with fewer texels makes CopyTo throw.
            src.CopyTo(destination.Pixels);
            // Writing to Pixels directly marks nothing, so without this the next sync would not
            // send the new texels.
            destination.MarkAllDirty();
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private void DrawCamera(Camera camera)
    {
        _queue.Begin(camera);
        var renderers = _engine.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || !camera.Sees(r.GameObject.Layer)) continue;
            // Caught per renderer, so one that fails is logged and the others are still drawn.
            try { r.Submit(_queue); }
            catch (Exception e) { _engine.Log.Exception(e, $"drawing {r.GameObject.Name}"); }
        }
        _queue.Sort();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableColorBlend();
        SetSceneUniforms(camera);
        foreach (var item in _queue.Opaque) Draw(item);
        foreach (var item in _queue.Faded) Draw(item);
        // Transparent items are tested against the depth of what was drawn before them but write
        // none, so they cannot hide one another and their sorted order decides the blend.
        Rlgl.DisableDepthMask();
        foreach (var item in _queue.Transparent) Draw(item);
        // Must come back on: glClear obeys the depth mask, so the next camera's depth clear would
        // otherwise do nothing.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private void SetSceneUniforms(Camera camera)
    {
        var light = _engine.Rendering.MainLight;
        // Stand in when there is no main light or it is disabled: a white light slanting
        // downwards, with ambient 0.45.
        Vector3 direction = new(0.4f, -0.6f, 0.5f), color = Vector3.One;
        float ambient = 0.45f;
        if (light is not null && light.IsActiveAndEnabled)
        {
            direction = light.Transform.Forward;
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            ambient = light.Ambient;
        }
        var eye = camera.Transform.Position;
        float time = (float)_engine.Time.Time;
        foreach (var p in _programs) p.SetScene(direction, color, ambient, eye, time);
    }

    private void Draw(in DrawItem item)
    {
        var gpu = _meshes.Get(item.Mesh, item.SubMesh);
        if (gpu.IsEmpty) return;
        var program = _programs[(int)item.Material.Shader];
        program.SetMaterial(item.Material);
        _material.Shader = program.Shader;
        // Resolve turns a missing (null) texture into the white one. It also uploads changed
        // texels, so a draw can cause a texture upload.
        _material.Maps[0].Texture = _textures.Resolve(item.Material.GetTexture(program.FirstTexture));
        _material.Maps[0].Color = Raylib_cs.Color.White;
        // A missing second texture becomes id 0, which DrawMesh does not bind, whereas the normal
        // and height maps below fall back to white.
        _material.Maps[1].Texture = item.Material.Textures.TryGetValue(program.SecondTexture, out var second) ? _textures.Resolve(second) : default;
        _material.Maps[2].Texture = item.Material.Textures.TryGetValue(ShaderProgram.NormalTexture, out var normal) ? _textures.Resolve(normal) : _textures.White;
        _material.Maps[3].Texture = item.Material.Textures.TryGetValue(ShaderProgram.HeightTexture, out var height) ? _textures.Resolve(height) : _textures.White;
        RL.DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(item.World));
    }

    private void Clear(Camera camera, int width, int height)
    {
        // A flag without a case clears nothing: the camera then draws over the colour and depth
        // already there.
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                ClearColorAndDepth(camera.BackgroundColor);
                break;
            case CameraClearFlags.Skybox:
                // No sky boxes here: a soft vertical gradient from a lighter tint down to the colour.
                ClearColorAndDepth(camera.BackgroundColor);
                // Depth testing is off in 2D, and GL then writes no depth either, so the gradient
                // leaves the freshly cleared depth untouched.
                Begin2D(width, height);
                // 45% of the way to white: a channel of 0.2 becomes 0.2 + 0.8 × 0.45 = 0.56.
                var top = Platform.Core.Color.Lerp(camera.BackgroundColor, Platform.Core.Color.White, 0.45f);
                RL.DrawRectangleGradientV(0, 0, width, height, ToRl(top), ToRl(camera.BackgroundColor));
                Rlgl.DrawRenderBatchActive();
                break;
            case CameraClearFlags.Depth:
                // glClear honours the colour mask, which is the one way rlgl lets us clear depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void ClearColorAndDepth(Platform.Core.Color c)
    {
        var rl = ToRl(c);
        Rlgl.ClearColor(rl.R, rl.G, rl.B, rl.A);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>With no camera on the screen (a title card between scenes) the view still shows the house gradient, not a void.</summary>
    private void ClearView()
    {
        UseView();
        ClearColorAndDepth(TitleCard.Bottom);
        Begin2D(View.Width, View.Height);
        RL.DrawRectangleGradientV(0, 0, View.Width, View.Height, ToRl(TitleCard.Top), ToRl(TitleCard.Bottom));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Viewport and scissor on the letterboxed view of the window.</summary>
    private void UseView()
    {
        Rlgl.Viewport(View.X, View.FramebufferY, View.Width, View.Height);
        Rlgl.EnableScissorTest();
        // glClear ignores the viewport but obeys the scissor, so this box is what keeps clears off
        // the bars around the view.
        Rlgl.Scissor(View.X, View.FramebufferY, View.Width, View.Height);
    }

    /// <summary>A y-down pixel projection over the current viewport, as raylib's 2D drawing expects.</summary>
    private static void Begin2D(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Bottom is height and top is 0, which turns y over: in a view 720 high, y = 0 maps to 1,
        // y = 180 to 0.5 and y = 720 to -1.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawOverlays()
    {
        // Must precede the painter's Begin, which records the view as the current scissor without
        // setting it and later skips any clip equal to that box.
        UseView();
        Begin2D(View.Width, View.Height);
        _painter.Begin(View);
        var overlays = _engine.Rendering.Overlays;
        for (int i = 0; i < overlays.Count; i++)
        {
            try { overlays[i].DrawOverlay(_painter); }
            catch (Exception e) { _engine.Log.Exception(e, $"overlay {overlays[i].GetType().Name}"); }
        }
        // Sends the last shapes to the GPU and widens the scissor to the whole view again.
        _painter.End();
    }

    /// <summary>
    /// The painter converts through here too, so a colour gives the same bytes in overlays and in
    /// clears.
    /// </summary>
    internal static Raylib_cs.Color ToRl(Platform.Core.Color c)
    {
        Platform.Core.Color32 b = c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// Needs the GL context still open. The texture cache goes after the painter, effects and
    /// resident textures, which were all built on it.
    /// </summary>
    public void Dispose()
    {
        _painter.Dispose();
        _resident.Dispose();
        _effects.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        foreach (var p in _programs) p.Dispose();
    }
}
