using Platform.Scene;

namespace Game.core;

/// <summary>One group of covers, shaped like <see cref="AllMobiles"/>.</summary>
[Serializable]
public sealed class AllMobilesCovers
{
    public string Type = "";
    public List<GameObject> Covers = new();
}
