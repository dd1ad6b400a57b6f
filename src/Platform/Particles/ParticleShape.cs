namespace Platform.Particles;

/// <summary>Where particles start and which way they fly: a cone along the emitter's +Z, or every way from a sphere.</summary>
public enum ParticleShape { Cone, Sphere }
