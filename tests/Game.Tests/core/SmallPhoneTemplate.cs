using Game.core;
using Platform.Animation;
using Platform.Scene;

namespace Game.Tests.core;

/// <summary>
/// A phone template with two phone groups (A0, A1 | B0, B1; model indices 0–3), a popit group
/// (P0, P1) and every model hidden; A0 is free from the start. Each model has two parts and its own
/// animator.
/// </summary>
internal static class SmallPhoneTemplate
{
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("PhoneTemplate");
        var controller = root.AddComponent<MobileController>();
        int index = 0;
        foreach (var (type, names) in new[] { ("ANDROID", new[] { "A0", "A1" }), ("APPLE", ["B0", "B1"]), ("POPIT", ["P0", "P1"]) })
        {
            var group = new AllMobiles { Type = type };
            var groupGo = new GameObject(type, root.Transform);
            foreach (var n in names)
            {
                var model = new GameObject(n, groupGo.Transform);
                model.SetActive(false);
                model.AddComponent<ItemController>().isUnlocked = n == "A0";
                model.AddComponent<Animator>();
                var info = model.AddComponent<UpdateGameManagerAboutThisMobile>();
                info.Parts = [new GameObject(n + "Part0", model.Transform), new GameObject(n + "Part1", model.Transform)];
                info.MobileAnimator = model.GetComponent<Animator>();
                info.ModelIndex = type == "POPIT" ? -1 : index++;
                group.mobiles.Add(model);
            }
            controller.AllMobiles.Add(group);
        }
        return root;
    }

    public static GameObject Model(GameObject spawned, string name) =>
        spawned.GetComponent<MobileController>()!.AllMobiles.SelectMany(g => g.mobiles).Single(m => m.Name == name);

    public static IEnumerable<string> Shown(GameObject spawned) =>
        spawned.GetComponent<MobileController>()!.AllMobiles.SelectMany(g => g.mobiles).Where(m => m.ActiveSelf).Select(m => m.Name);
}
