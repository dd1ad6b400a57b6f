using Platform.Core;
using Platform.Scene;

namespace Platform.Rendering;

public enum LightType { Directional }

/// <summary>The scene's directional light: it shines along its transform's +Z.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.97f, 0.92f);
    public float intensity = 1f;

    /// <summary>Ambient light added to every lit surface.</summary>
    public float ambient = 0.45f;

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
