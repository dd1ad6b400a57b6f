namespace Platform.Particles;

/// <summary>
/// Local: particles move with the emitter (a trail stays attached). World: once emitted they are free,
/// so a moving spray leaves its particles behind where they were let go.
/// </summary>
public enum ParticleSimulationSpace { Local, World }
