using Platform.Scene;

namespace Game.core;

/// <summary>Shows the first of its objects when the scene starts.</summary>
public sealed class ModelManager : Behaviour
{
    public List<GameObject?> Mobile = new();

    protected override void Start()
    {
        if (Mobile.Count > 0 && Mobile[0] is { } first && first) first.SetActive(true);
    }
}
