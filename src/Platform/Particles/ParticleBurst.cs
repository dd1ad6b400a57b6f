namespace Platform.Particles;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle of the system.</summary>
[Serializable]
public record struct ParticleBurst(float Time, int Count);
