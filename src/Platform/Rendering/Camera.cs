using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A view into the scene. The world is authored left-handed: +X right, +Y up, and a camera looks along
/// its transform's +Z. <see cref="worldToCameraMatrix"/> flips Z into the right-handed view space the
/// GPU expects and <see cref="projectionMatrix"/> is an OpenGL-style projection (clip z in [−1, 1]);
/// both are row-vector matrices, and ray casts and the renderer use the same two, so picking always
/// matches what is drawn. Because of the flip, the renderer draws both faces of every triangle.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public int cullingMask = -1;
    public RenderTexture? targetTexture;
    public bool orthographic;
    public float orthographicSize = 5f;

    /// <summary>The enabled camera tagged "MainCamera" with the lowest depth, if any.</summary>
    public static Camera? main => Engine.Current.Rendering.MainCamera;

    public int pixelWidth => targetTexture?.width ?? Engine.Screen.width;

    public int pixelHeight => targetTexture?.height ?? Engine.Screen.height;

    public float aspect => pixelWidth / (float)pixelHeight;

    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(world, out var inv);
            return inv * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                float h = orthographicSize, w = h * aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, -2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float fy = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
            return new Matrix4x4(
                fy / aspect, 0, 0, 0,
                0, fy, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2f * f * n / (n - f), 0);
        }
    }

    public Matrix4x4 ViewProjection => worldToCameraMatrix * projectionMatrix;

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Matrix4x4.Invert(ViewProjection, out var inv);
        float x = screen.X / pixelWidth * 2f - 1f, y = screen.Y / pixelHeight * 2f - 1f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), inv);
        var far = Unproject(new Vector4(x, y, 1f, 1f), inv);
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inv)
    {
        var w = Vector4.Transform(clip, inv);
        return new Vector3(w.X, w.Y, w.Z) / w.W;
    }

    /// <summary>Screen pixel (origin bottom left) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        float depthAlong = Vector3.Dot(world - transform.position, transform.forward);
        return new Vector3((clip.X / w * 0.5f + 0.5f) * pixelWidth, (clip.Y / w * 0.5f + 0.5f) * pixelHeight, depthAlong);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float cos = Vector3.Dot(ray.direction, transform.forward);
        return ray.GetPoint(screen.Z / MathF.Max(cos, 1e-6f));
    }

    /// <summary>Draws this camera now, into its target texture if it has one.</summary>
    public void Render() => Engine.Rendering.RenderCameraNow(this);

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
