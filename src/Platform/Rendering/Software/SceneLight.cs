using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>
/// The scene's one directional light, ambient and eye, and the window's lighting formula (a touch of sky
/// from above, a soft highlight), worked out at a point.
/// </summary>
internal readonly struct SceneLight
{
    private readonly Vector3 _toLight, _color, _eye;
    private readonly float _ambient;

    public SceneLight(Light? light, Vector3 eye)
    {
        var direction = new Vector3(0.4f, -0.6f, 0.5f);
        _color = Vector3.One;
        _ambient = 0.45f;
        if (light is not null && light.IsActiveAndEnabled)
        {
            direction = light.Transform.Forward;
            _color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _ambient = light.Ambient;
        }
        _toLight = -Vector3.Normalize(direction);
        _eye = eye;
    }

    /// <param name="light">What the surface colour is multiplied by.</param>
    /// <param name="highlight">What is added on top.</param>
    public void Shade(Vector3 position, Vector3 normal, in SurfaceLook look, out Vector3 light, out Vector3 highlight)
    {
        var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var toView = Vector3.Normalize(_eye - position);
        // Lit from both sides: nothing is culled, so the side the camera sees is the one that counts.
        if (Vector3.Dot(n, toView) < 0f) n = -n;
        float diffuse = MathF.Max(Vector3.Dot(n, _toLight), 0f);
        float sky = float.Lerp(0.9f, 1.08f, n.Y * 0.5f + 0.5f);
        var lit = (new Vector3(_ambient * sky) + (1f - _ambient) * diffuse * _color) * (1f - 0.4f * look.Metal);
        var half = Vector3.Normalize(_toLight + toView);
        float shine = diffuse > 1e-4f ? MathF.Pow(MathF.Max(Vector3.Dot(n, half), 0f), float.Lerp(8f, 96f, look.Gloss)) * look.Gloss * 0.45f : 0f;
        light = Vector3.Lerp(lit, Vector3.One, look.Unlit);
        highlight = _color * shine * (1f - look.Unlit);
    }
}
