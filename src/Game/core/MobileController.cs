using Platform.Scene;

namespace Game.core;

/// <summary>
/// On the phone template: each time the template is enabled it lists its phone models in the
/// catalogue, split by lock state, and shows the model in use.
/// </summary>
public sealed class MobileController : Behaviour
{
    private const int PhoneGroups = 2;
    private const int PopitGroup = 2;

    public static MobileController? Instance => SingleInstance.Get<MobileController>();

    public List<AllMobiles> AllMobiles = new();

    /// <summary>The burst replayed between the steps of a normal level.</summary>
    public GameObject? CompleteionParticles;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void OnEnable()
    {
        if (Instance != this || StartManager.Instance is not { } catalogue) return;
        // Appended, not cleared: the catalogue lives as long as the scene and this runs on every enable.
        for (int g = 0; g < PhoneGroups && g < AllMobiles.Count; g++)
        {
            foreach (var model in AllMobiles[g].mobiles)
            {
                if (model is null) continue;
                catalogue.Mobiles.Add(model);
                (StartManager.IsUnlocked(model) ? catalogue.UnlockedMobiles : catalogue.LockedMobiles).Add(model);
            }
        }
        catalogue.SelectMobile();
        catalogue.AsignMobile();
    }

    /// <summary>Leaves popit model <paramref name="i"/> as the only model shown.</summary>
    public void OnPopitObjects(int i)
    {
        DisableEnableall(AllMobiles, false);
        Popit(i).SetActiveIfAlive(true);
    }

    /// <summary>Popit model <paramref name="i"/>, or null where there is none.</summary>
    public GameObject? Popit(int i) =>
        PopitGroup < AllMobiles.Count && i >= 0 && i < AllMobiles[PopitGroup].mobiles.Count
        && AllMobiles[PopitGroup].mobiles[i] is { } popit && popit ? popit : null;

    public void DisableEnableall(List<AllMobiles> allmob, bool value)
    {
        foreach (var group in allmob)
            foreach (var model in group.mobiles)
                if (model) model.SetActive(value);
    }
}
