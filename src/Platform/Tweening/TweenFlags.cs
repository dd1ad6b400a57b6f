namespace Platform.Tweening;

/// <summary>
/// A tween's switches in one byte of its clock, so a frame tells a tween that just runs on from one that needs the
/// full timeline walk with a single compare (<see cref="Running"/>).
/// </summary>
[Flags]
internal enum TweenFlags : byte
{
    None = 0,
    Killed = 1,
    Playing = 2,
    Completed = 4,
    Started = 8,
    SetUp = 16,
    Unscaled = 32,
    AutoKill = 64,

    /// <summary>The switches that decide whether a frame may step the tween on its clock alone.</summary>
    State = Killed | Playing | Completed | Started | SetUp,
    /// <summary>Started, its values read, playing, neither killed nor completed: part-way through its passes.</summary>
    Running = Playing | Started | SetUp,
}
