using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>
/// Draws a camera's view on the CPU, for pictures taken where there is no GPU (headless runs): the
/// same renderers, layers, draw order and light as the window, with textured triangles lit at their
/// corners and a depth buffer. The window's finer touches (its sky gradient, sprite masks, the ripple's
/// second texture, anti-aliasing) are left out; a picture still shows what the camera saw.
/// </summary>
internal static class SoftwareRenderer
{

    public static void Render(Engine engine, Camera camera, SoftwareTarget target)
    {
        Clear(camera, target);
        var list = new SoftwareDrawList(camera);
        var renderers = engine.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || !camera.Sees(r.GameObject.Layer)) continue;
            try { r.Submit(list); }
            catch (Exception e) { engine.Log.Exception(e, $"drawing {r.GameObject.Name}"); }
        }
        list.Sort();

        var scene = new SceneLight(engine.Rendering.MainLight, camera.Transform.Position);
        var raster = new SoftwareRasterizer(target);
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        raster.Blend = SoftwareBlend.Solid;
        foreach (var draw in list.Opaque) Draw(raster, draw, viewProjection, scene);
        raster.Blend = SoftwareBlend.BlendedWritingDepth;
        foreach (var draw in list.Faded) Draw(raster, draw, viewProjection, scene);
        raster.Blend = SoftwareBlend.Blended;
        foreach (var draw in list.Transparent) Draw(raster, draw, viewProjection, scene);
    }

    private static void Clear(Camera camera, SoftwareTarget target)
    {
        target.ClearDepth();
        // The window's sky is a gradient over the background colour; its colour alone stands in for it.
        if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox) target.ClearColor(camera.BackgroundColor);
    }

    private static void Draw(SoftwareRasterizer raster, in DrawItem draw, in Matrix4x4 viewProjection, in SceneLight scene)
    {
        var mesh = draw.Mesh;
        var material = draw.Material;
        var positions = mesh.VerticesNoCopy;
        var normals = mesh.NormalsNoCopy;
        var uvs = mesh.UvNoCopy;
        var colors = mesh.ColorsNoCopy;
        var triangles = mesh.TrianglesNoCopy(draw.SubMesh);
        if (positions.Length == 0 || triangles.Length < 3) return;

        bool ripple = material.Shader is ShaderKind.Ripple;
        raster.Texture = material.GetTexture(ripple ? "_BaseColor" : Material.MainTex) as Texture2D;
        var c = material.Color;
        raster.Color = new Vector4(c.R, c.G, c.B, c.A);
        var look = new SurfaceLook(material, ripple);

        var world = draw.World;
        var mvp = world * viewProjection;
        Matrix4x4 normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;

        var shaded = new ShadedVertex[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            ref var v = ref shaded[i];
            v.Clip = Vector4.Transform(new Vector4(p, 1f), mvp);
            v.Uv = (i < uvs.Length ? uvs[i] : Vector2.Zero) * scale + offset;
            v.Tint = colors is not null && i < colors.Length
                ? new Vector4(colors[i].R / 255f, colors[i].G / 255f, colors[i].B / 255f, colors[i].A / 255f)
                : Vector4.One;
            var n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            scene.Shade(Vector3.Transform(p, world), n, look, out v.Light, out v.Highlight);
        }
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], d = triangles[t + 2];
            if ((uint)a >= (uint)shaded.Length || (uint)b >= (uint)shaded.Length || (uint)d >= (uint)shaded.Length) continue;
            raster.DrawTriangle(shaded[a], shaded[b], shaded[d]);
        }
    }
}
