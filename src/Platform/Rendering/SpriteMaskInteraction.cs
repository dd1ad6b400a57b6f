namespace Platform.Rendering;

/// <summary>How a sprite renderer treats sprite masks.</summary>
public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
