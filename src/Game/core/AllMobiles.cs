using Platform.Scene;

namespace Game.core;

/// <summary>One group of models in the phone template.</summary>
[Serializable]
public sealed class AllMobiles
{
    public string Type = "";
    public List<GameObject> mobiles = new();
}
