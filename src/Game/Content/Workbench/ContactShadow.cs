using System.Numerics;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>
/// The soft dark patch on the mat under the phone in use. It lies under the phone wherever the phone goes
/// over the bench, turned and stretched as the phone's footprint is, and fades as the phone rises, so a
/// phone flown over the dip tub or lifted to be shown never leaves its shadow behind at the rest spot.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    /// <summary>The mat's surface, where the shadow lies.</summary>
    private const float Ground = TableBuilder.MatThickness;

    /// <summary>Above this height of the phone's back over the mat the shadow starts to fade; gone this much higher.</summary>
    private const float FadeFrom = 0.3f, FadeOver = 1.2f;

    /// <summary>How far the shadow reaches past the phone's outline on every side.</summary>
    private const float Margin = 0.35f;

    /// <summary>The key light comes from the upper left: the shadow falls a little right and towards the player.</summary>
    private static readonly Vector3 LightShift = new(0.08f, 0f, -0.08f);

    public Material? material;
    public float opacity = 0.32f;

    private GameObject? _part;
    private Vector2 _size;

    protected override void LateUpdate()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null) return;
        var part = GameManger.Instance is { mobileParts: [{ } first, ..] } && first ? first : null;
        if (part is null || !part.ActiveInHierarchy)
        {
            renderer.Enabled = false;
            return;
        }
        if (!ReferenceEquals(part, _part)) Measure(part);

        var pose = part.Transform;
        var right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        var across = new Vector2(right.X, right.Z);
        var along = new Vector2(up.X, up.Z);
        // Stood on an edge the phone still covers its thickness: the footprint never shrinks to nothing.
        float width = _size.X * MathF.Max(across.Length(), 0.15f) + Margin * 2f;
        float length = _size.Y * MathF.Max(along.Length(), 0.15f) + Margin * 2f;
        float yaw = MathF.Atan2(along.X, along.Y) * (180f / MathF.PI);

        var at = pose.Position;
        float fade = Math.Clamp(1f - (at.Y - Ground - FadeFrom) / FadeOver, 0f, 1f);
        renderer.Enabled = fade > 0f;
        if (material is not null) material.Color = material.Color.WithAlpha(opacity * fade);
        Transform.Position = new Vector3(at.X, Ground + 0.004f, at.Z) + LightShift;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Transform.LocalScale = new Vector3(width, 1f, length);
    }

    /// <summary>The part's outline in its own plane, from its mesh: once per phone put in use.</summary>
    private void Measure(GameObject part)
    {
        _part = part;
        var size = part.GetComponent<MeshFilter>()?.SharedMesh?.Bounds.Size ?? new Vector3(DisplayPhoneModel.Width, DisplayPhoneModel.Height, 0f);
        _size = new Vector2(size.X, size.Y);
    }
}
