using System.Numerics;
using Game.activities.makeup;
using Game.activities.phone;
using Game.Content.Steps;
using Platform.Core;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>What the makeup step templates build alike: markers, a tap target, the sparkle of a finished stage, a pour's stream.</summary>
public static class MakeupStep
{
    public static GameObject Marker(Transform parent, string name, Vector3 at, Vector3 euler = default)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.Position = at;
        marker.Transform.EulerAngles = euler;
        return marker;
    }

    /// <summary>A box the finger can hit; a tap on it calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static BoxCollider TapTarget(GameObject go, Vector3 size, Component target, string method, bool enabled = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Enabled = enabled;
        go.AddComponent<OnmouseClick>().OnClick.AddPersistent(target, method);
        return box;
    }

    /// <summary>A one-shot burst of sparkles, hidden until the stage it celebrates is done.</summary>
    public static GameObject Sparkles(Transform parent, string name, Vector3 at, Color colour)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 1.5f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.StartLifetime = 1.1f;
        burst.StartSpeed = 2.4f;
        burst.StartSize = 0.07f;
        burst.StartColor = colour;
        burst.GravityModifier = 0.4f;
        burst.ShapeAngle = 40f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        go.SetActive(false);
        return go;
    }

    /// <summary>A stream poured from <paramref name="spout"/>, started and stopped by the step.</summary>
    public static ParticleSystem Stream(Transform spout, Color colour)
    {
        var go = new GameObject("Stream", spout);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var stream = go.AddComponent<ParticleSystem>();
        stream.PlayOnAwake = false;
        stream.StartColor = colour;
        stream.StartSize = 0.09f;
        stream.EmissionRate = 90f;
        stream.ShapeAngle = 4f;
        stream.ShapeRadius = 0.04f;
        stream.StartSpeed = 2.5f;
        stream.StartLifetime = 0.5f;
        stream.GravityModifier = 0.5f;
        stream.SimulationSpace = ParticleSimulationSpace.World;
        return stream;
    }

    /// <summary>
    /// A hint hand on the step's canvas whose fingertip stays on <paramref name="target"/> wherever the camera
    /// goes; hidden until the step shows it.
    /// </summary>
    public static GameObject Hint(Platform.UI.Canvas canvas, string name, Transform target, Vector3 sweep, string? instruction = null)
    {
        var anchor = Platform.UI.UiBuilder.AddBox(canvas.Transform, name, Vector2.One);
        Platform.UI.UiBuilder.Place(anchor, new Vector2(0.5f, 0.5f), Vector2.Zero);
        anchor.GameObject.AddComponent<HintAnchor>().target = target;
        var hand = StepUi.HintHand(canvas, Vector2.Zero, sweep, instruction);
        hand.Transform.SetParent(anchor.Transform, worldPositionStays: false);
        // The hand's raised fingertip stands this far above its middle.
        Platform.UI.UiBuilder.Place(hand.GetComponent<Platform.UI.RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(0f, -FingertipAbove));
        anchor.GameObject.SetActive(false);
        return anchor.GameObject;
    }

    private const float FingertipAbove = 150f;
}
