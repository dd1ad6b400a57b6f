using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// The popit desk with the press step in front of the popit step on level 4 (then a key-chain step):
/// two cube templates, two spawn points, a cover per phone model and per popit model, and a handle in
/// front of the phone whose drags drive a 2 s press clip. The clip hands itself to the drag at its
/// start, runs by itself from 1 s and ends with its completion event, all under the relay's names.
/// </summary>
internal sealed class PressDesk : IDisposable
{
    public const int Level = 4;
    public const float DragUntil = 1f;
    public const float ClipLength = 2f;
    public const float Intro = 0.3f + 2.2f + 1.2f + 2.5f;
    public const string KeyChain = "KeyChainActivity";

    public readonly PopitDesk Popits = new();
    public readonly GameObject Template;
    public readonly StartManager Catalogue;
    public readonly List<GameObject> PhoneCovers = new();

    public PressDesk(int limitvalue = 5, int mode = 0, string name = "PressMachine 1")
    {
        Catalogue = new GameObject("Catalogue").AddComponent<StartManager>();
        Catalogue.MobilesIndex = 1;
        Desk.Bench.PressMachineTypeIndex = mode;
        Desk.Phone.AddState(GameManger.MobileStartAnim, new AnimationClip(GameManger.MobileStartAnim, 1f));

        Template = GameObject.CreateTemplate(name);
        var press = Template.AddComponent<PressMachineManager>();
        press.limitvalue = limitvalue;
        press.isSmartPhone = true;
        press.CubeSelection = PhoneDesk.Hidden("CubeSelection", Template.Transform);
        press.MoveNextBtn = PhoneDesk.Hidden("MoveNext", press.CubeSelection.Transform);
        press.SmartPhoneRequirements = [PhoneDesk.Hidden("Smart", Template.Transform)];
        press.ApplePhoneRequirements = [PhoneDesk.Hidden("Apple", Template.Transform)];
        press.CubeSpawnPoints = [new GameObject("Spawn0", Template.Transform), new GameObject("Spawn1", Template.Transform)];
        press.cube = [GameObject.CreateTemplate("RedCube"), GameObject.CreateTemplate("BlueCube")];
        press.HandIndication = PhoneDesk.Hidden("Hand", Template.Transform);

        press.mobileCover = new GameObject("MobileCover", Template.Transform);
        press.allMobilescover = [new AllMobilesCovers { Type = "Phones" }, new AllMobilesCovers { Type = "Apple" }, new AllMobilesCovers { Type = "Popit" }];
        for (int m = 0; m < 2; m++)
        {
            var cover = PhoneDesk.Hidden($"PhoneCover{m}", press.mobileCover.Transform);
            // A data holder only: enabled, it would hand the cover's parts to the workbench as if it were the phone.
            var parts = cover.AddComponent<UpdateGameManagerAboutThisMobile>();
            parts.Enabled = false;
            parts.Parts = [new GameObject("Plate", cover.Transform), new GameObject("Rim", cover.Transform)];
            press.allMobilescover[0].Covers.Add(cover);
        }
        for (int m = 0; m < PopitDesk.Models; m++)
            press.allMobilescover[2].Covers.Add(PhoneDesk.Hidden($"PopitCover{m}", press.mobileCover.Transform));

        var handle = new GameObject("Handle", Template.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, -3f, -5f);
        press.PressingCollider = handle.AddComponent<BoxCollider>();
        press.PressingCollider.Enabled = false;
        var click = handle.AddComponent<OnmouseClick>();
        var driver = handle.AddComponent<MachineAniController>();
        click.OnClick.AddPersistent(driver, nameof(MachineAniController.MDown));
        click.MouseDrag.AddPersistent(driver, nameof(MachineAniController.MDrag));
        click.MouseHold.AddPersistent(driver, nameof(MachineAniController.MHold));
        click.mouseUp.AddPersistent(driver, nameof(MachineAniController.MUp));

        var machine = new GameObject("Press", Template.Transform);
        machine.AddComponent<AnimtionCompletion>();
        press.MachineAnimator = machine.AddComponent<Animator>();
        var clip = new AnimationClip("Pressing", ClipLength)
            .AddEvent(new AnimationEvent(0f, "StopMachineAnimator"))
            .AddEvent(new AnimationEvent(DragUntil, "PlayMachineAnimator"))
            .AddEvent(new AnimationEvent(ClipLength, "MachineAnimCompete"));
        press.MachineAnimator.AddState("Pressing", clip);
        press.MachineAnimator.Enabled = false;

        while (Desk.Levels.levels.Count < Level) Desk.Levels.levels.Add(new Level());
        var level = new Level();
        level.ActivitySteps.AddRange([Template, Popits.Template, GameObject.CreateTemplate(KeyChain)]);
        Desk.Levels.levels.Add(level);
        Desk.Levels.LevelNumber = Level;
    }

    public PhoneDesk Desk => Popits.Desk;
    public Platform.Engine Engine => Desk.Engine;
    public PressMachineManager Press => PressMachineManager.Instance!;
    public Animator Machine => Press.MachineAnimator!;
    public Transform Handle => Press.PressingCollider!.Transform;
    public IEnumerable<GameObject> Cubes => Press.CubeSpawnPoints.SelectMany(s => Enumerable.Range(0, s!.Transform.ChildCount).Select(k => s.Transform.GetChild(k).GameObject));

    /// <summary>Spawns the press as the phone's opening animation would and runs its intro up to the cube choice.</summary>
    public void Begin()
    {
        Desk.Levels.SpawnNewActivity();
        Desk.Frames(1);
        Engine.Seconds(Intro);
    }

    /// <summary>Drops cubes until pressing has begun.</summary>
    public void DropCubes()
    {
        for (int i = 0; i < Press.limitvalue; i++) Press.btnSelection(i % 2);
        Desk.Frames(1);
    }

    public Vector2 OnHandle(float dy = 0f) => Desk.ScreenOf(Handle.Position) + new Vector2(0f, dy);

    /// <summary>A finger on the handle rubbing up and down 30 pixels a frame for <paramref name="frames"/> frames.</summary>
    public void Drag(int frames)
    {
        Desk.Engine.Input.Feed.PointerDown(OnHandle());
        Desk.Frames(1);
        for (int f = 1; f <= frames; f++)
        {
            Desk.Engine.Input.Feed.PointerMove(OnHandle(f % 2 == 1 ? -30f : 0f));
            Desk.Frames(1);
        }
    }

    public void Release()
    {
        Desk.Engine.Input.Feed.PointerUp(OnHandle());
        Desk.Frames(1);
    }

    /// <summary>Drags the press past its hand-off point and lets it run to its end.</summary>
    public void PressThrough()
    {
        Drag((int)(DragUntil * 60f) + 5);
        Release();
        Engine.Seconds(ClipLength);
    }

    public void Dispose() => Popits.Dispose();
}
