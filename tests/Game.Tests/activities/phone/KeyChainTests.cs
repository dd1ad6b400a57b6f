/*
 * Checks the key chain step: its opening, where the phone's show pose comes before the chain
 * buttons, and the swapping of chains on the phone's ring. KeyChainStep builds the step with two
 * chain templates, and KeyRing registers the object on the bench under which the controller hangs
 * its copies. Tests run a frame after choosing, so that a replaced chain is gone before the ring
 * is read.
 */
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
        // Has to be the first child, since the opening test finds the buttons with GetChild(0).
        PhoneDesk.Hidden("ChainButtons", step.transform);
        var controller = step.AddComponent<KeyChainController>();
        // The order sets the button numbers: 0 hangs the heart and 1 the star, so 2 is the first
        // index past the end.
        controller.KeyChains.Add(GameObject.CreateTemplate("Heart"));
        controller.KeyChains.Add(GameObject.CreateTemplate("Star"));
        return step;
    }

    private static GameObject KeyRing(PhoneDesk d)
    {
        var ring = new GameObject("KeyRing", d.Phone.transform);
        ring.transform.position = new Vector3(0.4f, 0.9f, 0f);
        d.Bench.MobileKeyChainParent = ring;
        return ring;
    }

    [Fact]
    public void The_phone_takes_its_show_pose_and_the_chain_buttons_come_after_it()
    {
        using var d = new PhoneDesk();
        var endPose = new GameObject("cameraEndMobilePos");
        endPose.transform.position = new Vector3(0f, -1f, -6f);
        d.Bench.cameraEndMobilePos = endPose;
        var step = d.Begin(KeyChainStep());
        var buttons = step.transform.GetChild(0).gameObject;
        d.Frames(1);
        Assert.Equal(GameManger.MobileEndAnim, d.Phone.currentStateName);

        // Together with the next wait this brackets the delay: buttons and level-up are still
        // hidden after about 1 s and visible by about 1.15 s.
        d.Engine.Seconds(1f);
        Assert.False(buttons.activeSelf);
        Assert.False(d.Ui.LevelUpBtn!.activeSelf);
        d.Engine.Seconds(0.15f);
        Assert.True(buttons.activeSelf);
        Assert.True(d.Ui.LevelUpBtn.activeSelf);
        Assert.True(Vector3.Distance(endPose.transform.position, d.Camera.transform.position) < 1e-3f);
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
        // A destroyed engine object converts to false, so this shows that the first heart was
        // replaced even though the same index was chosen twice.
        Assert.False(first);
        Assert.True(second);
        Assert.Equal("Heart(Clone)", second.name);
        Assert.Same(ring.transform, second.transform.parent);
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

        // Tries one index past the end and one below the start. The star must survive both, and
        // the haptic count stays at the 1 from the valid choice.
        controller.BottelSelection(2);
        controller.BottelSelection(-1);
        d.Frames(1);

        Assert.Equal(["Star(Clone)"], Children(ring));
        Assert.Equal(1, d.Haptics);
    }

    private static string[] Children(GameObject go)
    {
        var names = new string[go.transform.childCount];
        for (int i = 0; i < names.Length; i++) names[i] = go.transform.GetChild(i).name;
        return names;
    }
}
