using Game.core;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>The bowl a filling ending pours from, registered for whoever needs it; a second one on the bench stands down.</summary>
public sealed class BowlToFillingManager : Behaviour
{
    public static BowlToFillingManager? Instance => SingleInstance.Get<BowlToFillingManager>();

    public GameObject? Bowl;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);
}
