using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// One animated value of a clip: which object (a child path from the animated object, "" for the object
/// itself, "Body/Lid" for a grandchild), which property, and its keys.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, KeyframeCurve curve, int index = 0, string materialProperty = Material.MainColor)
    {
        int stride = StrideOf(property);
        if (curve.Stride != stride) throw new ArgumentException($"{property} needs {stride} values per key, the curve has {curve.Stride}", nameof(curve));
        this.Path = path;
        this.Property = property;
        this.Curve = curve;
        this.Index = index;
        this.MaterialProperty = materialProperty;
        Interpolation = property == AnimatedProperty.Active ? Interpolation.Step : Interpolation.Linear;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public KeyframeCurve Curve { get; }

    /// <summary>The blend-shape index, or the material slot of a colour track.</summary>
    public int Index { get; }

    /// <summary>The material property a colour track writes ("_Color" unless given).</summary>
    public string MaterialProperty { get; }

    public Interpolation Interpolation { get; set; }

    internal static int StrideOf(AnimatedProperty property) => property switch
    {
        AnimatedProperty.LocalPosition or AnimatedProperty.LocalEulerAngles or AnimatedProperty.LocalScale => 3,
        AnimatedProperty.LocalRotation or AnimatedProperty.MaterialColor => 4,
        _ => 1,
    };
}
