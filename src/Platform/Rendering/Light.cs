using Platform.Core;
using Platform.Scene;

namespace Platform.Rendering;

public enum LightType { Directional }

/// <summary>The scene's directional light: it shines along its transform's +Z.</summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = new(1f, 0.97f, 0.92f);
    public float Intensity = 1f;

    /// <summary>Ambient light added to every lit surface.</summary>
    public float Ambient = 0.45f;

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
