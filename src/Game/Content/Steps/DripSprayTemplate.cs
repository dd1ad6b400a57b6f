using Game.activities.phone;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The colour spray whose paint runs: the spray step as it is, plus the part that makes the phone's back
/// carry the flowing-paint effect. Same object name, so it is the spray variant of the tool step.
/// </summary>
public static class DripSprayTemplate
{
    public const string Name = SprayTemplate.Name;

    public static GameObject Build()
    {
        var step = SprayTemplate.Build();
        step.AddComponent<DripPaintOnPhone>();
        return step;
    }
}
