using Platform.Scene;

namespace Game.salon;

/// <summary>What a tab or item button passes: its index, and itself, so the handler marks the button that was pressed.</summary>
public sealed record ButtonPress(int Index, GameObject Button);
