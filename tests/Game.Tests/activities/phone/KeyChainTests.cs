using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class KeyChainTests
{
    private static GameObject KeyChainStep(string name = "KeyChainActivity")
    {
        var step = GameObject.CreateTemplate(name);
        PhoneDesk.Hidden("ChainButtons", step.Transform);
        var controller = step.AddComponent<KeyChainController>();
        controller.KeyChains.Add(GameObject.CreateTemplate("Heart"));
        controller.KeyChains.Add(GameObject.CreateTemplate("Star"));
        return step;
    }

    private static GameObject KeyRing(PhoneDesk d)
    {
        var ring = new GameObject("KeyRing", d.Phone.Transform);
        ring.Transform.Position = new Vector3(0.4f, 0.9f, 0f);
        d.Bench.MobileKeyChainParent = ring;
        return ring;
    }

    [Fact]
    public void The_phone_takes_its_show_pose_and_the_chain_buttons_come_after_it()
    {
        using var d = new PhoneDesk();
        var endPose = new GameObject("cameraEndMobilePos");
        endPose.Transform.Position = new Vector3(0f, -1f, -6f);
        d.Bench.cameraEndMobilePos = endPose;
        var step = d.Begin(KeyChainStep());
        var buttons = step.Transform.GetChild(0).GameObject;
        d.Frames(1);
        Assert.Equal(GameManger.MobileEndAnim, d.Phone.CurrentStateName);

        d.Engine.Seconds(1f);
        Assert.False(buttons.ActiveSelf);
        Assert.False(d.Ui.LevelUpBtn!.ActiveSelf);
        d.Engine.Seconds(0.15f);
        Assert.True(buttons.ActiveSelf);
        Assert.True(d.Ui.LevelUpBtn.ActiveSelf);
        Assert.True(Vector3.Distance(endPose.Transform.Position, d.Camera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Each_choice_hangs_a_fresh_chain_in_place_of_the_last()
    {
        using var d = new PhoneDesk();
        var ring = KeyRing(d);
        var controller = d.Begin(KeyChainStep()).GetComponent<KeyChainController>()!;
        d.Frames(1);

        controller.BottelSelection(0);
        var first = controller.PreviouseKeyChain!;
        Assert.Same(d.Sounds.PlaceKeyChain, d.Playing);
        d.Frames(1);
        controller.BottelSelection(0);
        d.Frames(1);
        var second = controller.PreviouseKeyChain!;
        Assert.False(first);
        Assert.True(second);
        Assert.Equal("Heart(Clone)", second.Name);
        Assert.Same(ring.Transform, second.Transform.Parent);
        Assert.Equal(2, d.Haptics);

        controller.BottelSelection(1);
        d.Frames(1);
        Assert.False(second);
        Assert.Equal(["Star(Clone)"], Children(ring));
    }

    [Fact]
    public void A_button_past_the_end_of_the_list_leaves_the_chain_hanging()
    {
        using var d = new PhoneDesk();
        var ring = KeyRing(d);
        var controller = d.Begin(KeyChainStep()).GetComponent<KeyChainController>()!;
        d.Frames(1);
        controller.BottelSelection(1);

        controller.BottelSelection(2);
        controller.BottelSelection(-1);
        d.Frames(1);

        Assert.Equal(["Star(Clone)"], Children(ring));
        Assert.Equal(1, d.Haptics);
    }

    private static string[] Children(GameObject go)
    {
        var names = new string[go.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = go.Transform.GetChild(i).Name;
        return names;
    }
}
