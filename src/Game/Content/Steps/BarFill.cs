namespace Game.Content.Steps;

/// <summary>
/// What a step's progress bar shows for a share of its work. A fill within a few pixels of the track's
/// round end reads as full, and a player who sees a full bar stops and waits for a Done that has not come.
/// So until the step offers Done the fill stops short of the end by a gap the eye can see, and it closes
/// the gap at the moment Done appears.
/// </summary>
public static class BarFill
{
    /// <summary>The most a bar shows before its step is done.</summary>
    public const float ShortOfDone = 0.9f;

    public static float Shown(float share, bool done) => done ? 1f : Math.Clamp(share, 0f, 1f) * ShortOfDone;
}
