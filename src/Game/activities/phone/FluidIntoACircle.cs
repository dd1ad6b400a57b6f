using System.Numerics;
using Game.Content;
using Game.Content.Effects;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Paint that flows: on the paint canvas of its own object, what the brush lays down becomes a height
/// field that runs and drips over the surface, colours it where it runs and bends its normals so the
/// runs catch the light. No step calls it: it sets up when the canvas is ready, starts the flow on every
/// paint start, and does its passes each time the object is about to be drawn. A new brush colour starts
/// a fresh flow; a quiet spell of <see cref="fluidProcessStopTime"/> seconds stops it, so a canvas nobody
/// paints costs nothing.
/// </summary>
public sealed class FluidIntoACircle : Behaviour
{
    /// <summary>Brush colours closer than this (squared, over the four channels) are the same colour.</summary>
    public const float SameColourThreshold = 1e-10f;

    public const string NormalMapKeyword = "_NORMALMAP";

    public bool useMainTextureFluid = true;
    public bool useNormalMapFluid = true;

    /// <summary>Side of the textures made for a canvas that has none; the canvas takes them only at its paint's size.</summary>
    public int createTextureSize = 1024;

    public ColorSynthesis colorSynthesis = ColorSynthesis.Overwrite;

    /// <summary>Opacity of the flow's colour, 0 to 1.</summary>
    public float alpha = 1f;

    /// <summary>Which way the paint runs, in the canvas's texture space (x, y); zero holds it still.</summary>
    public Vector4 flowDirection;

    /// <summary>0 to 1.</summary>
    public float flowingForce = 1f;

    /// <summary>0.1 to 10: how readily the paint runs on.</summary>
    public float easeOfDripping = 1f;

    /// <summary>1 to 0: how much the paint's own bumps steer it.</summary>
    public float influenceOfNormal = 1f;

    /// <summary>0.01 to 1.</summary>
    public float horizontalSpread = 0.01f;

    public float normalScaleFactor = 1f;

    /// <summary>0.001 to 0.999: height below which paint counts as not there.</summary>
    public float AdhesionBorder = 0.01f;

    public bool performanceOptimize = true;

    /// <summary>0.01 to 10 seconds.</summary>
    public float fluidProcessStopTime = 5f;

    [NonSerializedState] public bool enabledFluid;
    [NonSerializedState] public float lastPaintedTime;
    [NonSerializedState] public Color lastPaintedColor = new(0f, 0f, 0f, 0f);

    private Material? heightFluid, height2Normal, height2Color, singleColorFill, invertAlpha;
    private Paintable? canvas;
    private Renderer? _renderer;
    private int _colourWatches;
    private bool _setUp;
    private bool _warnedSize;
    private readonly List<SphereBrush> _brushesChanged = new();

    protected override void Awake()
    {
        heightFluid = Load(GameResources.HeightFluid);
        height2Normal = Load(GameResources.Height2Normal);
        height2Color = Load(GameResources.Height2Color);
        singleColorFill = Load(GameResources.SingleColorFill);
        invertAlpha = Load(GameResources.InvertAlpha);
        canvas = GetComponent<Paintable>();
        _renderer = GetComponent<Renderer>();
        if (canvas is null || _renderer is null)
        {
            Engine.Log.Warning($"{Name}: the fluid effect needs a paint canvas and a renderer on its object; it stays idle");
            return;
        }
        canvas.PaintStarted += FlowStart;
        _renderer.WillRender += BeforeRender;
        // Added to a canvas that is already live (the level puts it on the phone when it opens): set up now.
        if (canvas.IsInitialized) SetUp(canvas);
        else canvas.Initialized += SetUp;
    }

    /// <summary>Switched off mid-flow: the canvas's textures come back from the GPU, so whoever paints next sees the runs.</summary>
    protected override void OnDisable()
    {
        if (canvas is not null) BringBack(canvas);
    }

    /// <summary>
    /// The flow's textures read back from the GPU, where the window's passes left their newest texels: from
    /// here on the CPU's copies are the paint again (the dryer, the coverage, the finished phone's picture).
    /// Nothing to do headless, where the passes ran on them.
    /// </summary>
    private static void BringBack(Paintable painted)
    {
        var passes = painted.Engine.Rendering.Passes;
        var sets = painted.Textures;
        for (int i = 0; i < sets.Count; i++)
        {
            passes.BringBack(sets[i].HeightTexture);
            passes.BringBack(sets[i].PaintTexture);
            passes.BringBack(sets[i].NormalTexture);
        }
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.PaintStarted -= FlowStart;
            canvas.Initialized -= SetUp;
            for (; _colourWatches > 0; _colourWatches--) canvas.PaintStarted -= ColourWatch;
            foreach (var brush in _brushesChanged) canvas.ClearBlendsFor(brush);
        }
        if (_renderer is not null) _renderer.WillRender -= BeforeRender;
    }

    private Material? Load(string name)
    {
        if (GameResources.LoadMaterial(name) is { } shared) return new Material(shared);
        Engine.Log.Error($"{Name}: effect material '{name}' is missing; the fluid effect stays idle");
        return null;
    }

    private bool Ready => heightFluid is not null && height2Normal is not null && height2Color is not null
        && singleColorFill is not null && invertAlpha is not null;

    private void SetUp(Paintable painted)
    {
        if (_setUp) return;
        _setUp = true;
        var sets = painted.Textures;
        for (int i = 0; i < sets.Count; i++)
        {
            if (sets[i].HeightTexture is { } height) Fill(height, new Color(0f, 0f, 0f, 0f));
            painted.PaintStarted += ColourWatch;
            _colourWatches++;
        }
    }

    private void FlowStart(Paintable painted, Brush brush)
    {
        enabledFluid = true;
        lastPaintedTime = (float)Engine.Time.Time;
        // The brush's strokes on this canvas only: the same brush keeps its own blends on every other surface.
        if (brush is not SphereBrush sphere) return;
        painted.SetBlendsFor(sphere, new BrushBlends(BlendMode.AlphaOnly(), BlendMode.ColourAndHeight(), sphere.NormalBlendMode));
        if (!_brushesChanged.Contains(sphere)) _brushesChanged.Add(sphere);
    }

    private void ColourWatch(Paintable painted, Brush brush)
    {
        var d = brush.Color.ToVector4() - lastPaintedColor.ToVector4();
        if (d.LengthSquared() < SameColourThreshold) return;
        lastPaintedColor = brush.Color;
        StopTheFlow(painted);
    }

    /// <summary>
    /// A new colour starts from fresh: the heights of the old one are cleared, once for this colour change.
    /// Its paint stays where it ran, in the colour and normal textures.
    /// </summary>
    private void StopTheFlow(Paintable painted)
    {
        var sets = painted.Textures;
        for (int i = 0; i < sets.Count; i++)
            if (sets[i].HeightTexture is { } height) Fill(height, new Color(0f, 0f, 0f, 0f));
    }

    private void BeforeRender(Renderer _)
    {
        if (!IsActiveAndEnabled || canvas is null) return;
        // Quiet since the last stamp, not only the last stroke's start: a stroke held longer than the quiet
        // time is still painting, and its paint has to keep running.
        double quietSince = Math.Max(lastPaintedTime, canvas.LastPaintedTime);
        if (performanceOptimize && enabledFluid && Engine.Time.Time - quietSince > Math.Clamp(fluidProcessStopTime, 0.01f, 10f))
        {
            enabledFluid = false;
            BringBack(canvas);
        }
        if (!enabledFluid || !Ready) return;
        var sets = canvas.Textures;
        for (int i = 0; i < sets.Count; i++) Flow(sets[i]);
    }

    private void Flow(PaintableTexture set)
    {
        var material = set.Material;
        var paint = set.PaintTexture;
        if (material is null || paint is null) return;

        var height = set.HeightTexture;
        if (height is null)
        {
            height = Made(set, "height", FilterMode.Point);
            if (height is null) return;
            Fill(height, new Color(0f, 0f, 0f, 0f));
            set.HeightTexture = height;
            material.SetFloat("_Parallax", 0f);
        }

        var drip = heightFluid!;
        drip.SetFloat("_ScaleFactor", Math.Clamp(flowingForce, 0f, 1f));
        drip.SetFloat("_Viscosity", Math.Clamp(easeOfDripping, 0.1f, 10f));
        drip.SetFloat("_HorizontalSpread", Math.Clamp(horizontalSpread, 0.01f, 1f));
        drip.SetFloat("_InfluenceOfNormal", Math.Clamp(influenceOfNormal, 0f, 1f));
        drip.SetVector("_FlowDirection", flowDirection);
        drip.SetColor("_FixedColor", lastPaintedColor);
        drip.DisableAllKeywords();
        drip.EnableKeyword(colorSynthesis == ColorSynthesis.Overwrite ? HeightDripShader.Overwrite : HeightDripShader.Add);
        if (set.NormalTexture is { } bumps) drip.SetTexture("_NormalMap", bumps);
        Pass(height, height, drip);

        float border = Math.Clamp(AdhesionBorder, 0.001f, 0.999f);
        if (useMainTextureFluid)
        {
            // A paint set always has its paint: the colour texture the brushes and the coverage counters share.
            var colour = height2Color!;
            colour.SetTexture("_ColorMap", paint);
            colour.SetTexture("_BaseColor", material.MainTexture);
            colour.SetFloat("_Alpha", Math.Clamp(alpha, 0f, 1f));
            colour.SetFloat("_Border", border);
            Pass(height, paint, colour);
            set.MarkPaintChanged();
        }

        if (useNormalMapFluid)
        {
            var normal = set.NormalTexture;
            if (normal is null)
            {
                normal = Made(set, "normal", FilterMode.Bilinear);
                if (normal is null) return;
                Fill(normal, new Color(0.5f, 0.5f, 0.5f, 0.5f));
                material.EnableKeyword(NormalMapKeyword);
                if (material.GetTexture(PaintableTexture.NormalProperty) is Texture2D own && own.Width == normal.Width && own.Height == normal.Height)
                    TextureCopy.Copy(own, normal);
                set.NormalTexture = normal;
            }
            var bend = height2Normal!;
            bend.SetTexture("_BumpMap", normal);
            bend.SetFloat("_NormalScaleFactor", normalScaleFactor);
            bend.SetFloat("_Border", border);
            Pass(height, normal, bend);
        }
    }

    /// <summary>
    /// A square texture of <see cref="createTextureSize"/> for the set; null (and the set left alone) when the
    /// size does not match the paint, since the set's textures are painted through one map.
    /// </summary>
    private Texture2D? Made(PaintableTexture set, string what, FilterMode filter)
    {
        int size = Math.Max(1, createTextureSize);
        var paint = set.PaintTexture!;
        if (paint.Width != size || paint.Height != size)
        {
            if (!_warnedSize) Engine.Log.Warning($"{Name}: createTextureSize {size} does not match the paint ({paint.Width}x{paint.Height}); no {what} texture made");
            _warnedSize = true;
            return null;
        }
        return new Texture2D(size, size, $"{set.Name} paint {what}") { BleedClearTexels = false, FilterMode = filter };
    }

    private void Fill(Texture2D texture, Color colour)
    {
        if (singleColorFill is null) return;
        singleColorFill.SetColor(Material.MainColor, colour);
        Pass(texture, texture, singleColorFill);
    }

    /// <summary>Source → temporary through the effect, then the temporary copied back into the target.</summary>
    private void Pass(Texture2D source, Texture2D into, Material effect)
    {
        var passes = Engine.Rendering.Passes;
        var temporary = passes.GetTemporary(source.Width, source.Height);
        passes.Blit(source, temporary, effect);
        passes.CopyBack(temporary, into);
        passes.ReleaseTemporary(temporary);
    }
}
