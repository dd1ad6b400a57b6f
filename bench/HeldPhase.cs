using System.Collections;
using Rect = Platform.Core.Rect;

namespace Bench;

/// <summary>
/// One phase the activity bench holds: the level it belongs to, by its label in the level table; how the
/// bench taps through to it from the phase before; and where the finger works in it (the phone when left out).
/// </summary>
internal sealed record HeldPhase(string Level, string Phase, Func<ActivityScript, IEnumerator>? Prepare = null, Func<ActivityScript, Rect?>? Area = null);
