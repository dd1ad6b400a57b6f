using System.Numerics;

namespace Platform.UI;

/// <summary>What a walk over the canvas carries down to each graphic: the subtree's opacity, the sink of
/// a pressed button above it, and whether it sits inside something inert (drawn greyed).</summary>
internal readonly record struct UiDrawState(float Alpha, Vector2 Offset, bool Greyed, bool GroupsInteractable);
