namespace Game.core;

/// <summary>One palette of colours; entry t goes with entry t of the matching <see cref="Textures"/>.</summary>
[Serializable]
public sealed class Colors
{
    public List<Platform.Core.Color> colors = new();
}
