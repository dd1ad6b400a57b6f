using Platform.Rendering;

namespace Game.core;

/// <summary>One palette of textures; entry t goes with entry t of the matching <see cref="Colors"/>.</summary>
[Serializable]
public sealed class Textures
{
    public List<Texture?> textures = new();
}
