using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>The parts every held-tool template shares: the tool at its rest spot, the brush object and the tool's particles.</summary>
public static class ToolStep
{
    /// <summary>Puts a built tool at its rest spot beside the phone.</summary>
    public static GameObject Rest(GameObject tool)
    {
        tool.Transform.Position = StepLayout.ToolRest;
        return tool;
    }

    /// <summary>The brush, switched off: the step switches it on while the finger is down.</summary>
    public static SphereBrush Brush(Transform step, float radius, BlendMode blend, Color colour)
    {
        var go = new GameObject("Paint", step);
        var brush = go.AddComponent<SphereBrush>();
        brush.Radius = radius;
        brush.BlendMode = blend;
        brush.Color = colour;
        go.SetActive(false);
        return brush;
    }

    /// <summary>
    /// Particles pouring from the tool's working end down onto the phone, started only by the step.
    /// They live in the world, so a moving tool leaves a trail rather than dragging its cloud along.
    /// </summary>
    public static ParticleSystem Stream(Transform tool, string name, Color colour, float size, float rate, float angle)
    {
        var go = new GameObject(name, tool);
        go.Transform.LocalPosition = StepLayout.ToolLift * 0.85f;
        // The cone runs along +Z; pitched down it points from the tool at the spot it works on.
        go.Transform.LookAt(tool.Position);
        var particles = go.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.StartColor = colour;
        particles.StartSize = size;
        particles.EmissionRate = rate;
        particles.ShapeAngle = angle;
        particles.ShapeRadius = 0.03f;
        particles.StartSpeed = 3f;
        particles.StartLifetime = 0.35f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        return particles;
    }
}
