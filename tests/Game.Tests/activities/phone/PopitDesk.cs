/*
 * Builds a small popit scene on top of PhoneDesk, so tests can play the popit step without loading
 * the game's real models. The constructor hangs the models on the phone and prepares a step
 * template; Begin puts that template in the level list and spawns it, and ChooseAndPaint takes the
 * spawned step to the point where bubbles can be popped. Step, Controller and Hint read the
 * spawned copy and so need Begin first, while Manager, Bubble and the helpers built on them work
 * from construction.
 */
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Animation;
using Platform.Audio;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// The phone desk with popit models in group 2 of the phone template (a flat child 0 and a poppable
/// child 1 holding a row of bubbles above the phone, each reporting its finished pop to the model's
/// <see cref="PopitManager"/>), two pop clips, and the popit step's template with its panels.
/// </summary>
internal sealed class PopitDesk : IDisposable
{
    public const int Models = 3;
    public const int BubblesPerModel = 3;
    public const float PopSeconds = 0.2f;
    public const float Handover = 2f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before any object
    /// below is created in it.
    /// </summary>
    public readonly PhoneDesk Desk = new();
    public readonly List<GameObject> PopitModels = new();
    public readonly GameObject Template;

    /// <summary>
    /// A round is totalBubbleCount pops. With the default of 3 it ends when the face is fully
    /// popped; passing 4 keeps a three-bubble face popped, since the count is never reached.
    /// </summary>
    public PopitDesk(bool singletouch = true, int totalBubbleCount = BubblesPerModel)
    {
        // PhoneDesk's animator has no state of this name, so it is added before a step that plays
        // it can be spawned.
        Desk.Phone.AddState(GameManger.MobileStartAnim, new AnimationClip(GameManger.MobileStartAnim, 1f));
        Desk.Sounds.POP = [Pop("POP1"), Pop("POP2")];

        var mobile = Desk.Phone.GameObject.AddComponent<MobileController>();
        mobile.AllMobiles = [Group("Android", "Phone A"), Group("Apple", "Phone B"), new AllMobiles { Type = "Popit" }];
        for (int m = 0; m < Models; m++)
        {
            var model = PopitModel(m, totalBubbleCount);
            PopitModels.Add(model);
            mobile.AllMobiles[2].mobiles.Add(model);
        }

        Template = GameObject.CreateTemplate("PopitController");
        var controller = Template.AddComponent<PopitController>();
        controller.paint = PhoneDesk.Hidden("Paint", Template.Transform);
        controller.popitSelelction = PhoneDesk.Hidden("PopitSelection", Template.Transform);
        // Nested in the selection panel, so hiding that panel hides the button too.
        controller.PopitDoneBtn = PhoneDesk.Hidden("PopitDone", controller.popitSelelction.Transform);
        controller.handIndication = PhoneDesk.Hidden("Hand", Template.Transform);
        var touch = Template.AddComponent<MultiTouch>();
        touch.Controller = controller;
        touch.singletouch = singletouch;
        // Starts disabled; the controller enables it once popping may begin, so an earlier press
        // pops nothing.
        touch.Enabled = false;
    }

    public Platform.Engine Engine => Desk.Engine;
    public List<string> Sent => Desk.Analytics.Sent;

    public GameObject Step => Desk.Levels.PreviousActivity!;
    public PopitController Controller => Step.GetComponent<PopitController>()!;
    public GameObject Hint => Controller.handIndication!;

    public PopitManager Manager(int model = 0) => PopitModels[model].GetComponent<PopitManager>()!;

    public GameObject Bubble(int i, int model = 0) => Manager(model).firstSide[i]!;

    public bool Armed(int i, int model = 0) => Bubble(i, model).GetComponent<Collider>()!.Enabled;

    public float Weight(int i, int model = 0) => Bubble(i, model).GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0);

    public Vector2 OnBubble(int i, int model = 0) => Desk.ScreenOf(Bubble(i, model).Transform.Position);

    /// <summary>
    /// Counts root objects by name alone, whichever clip they play.
    /// </summary>
    public int OneShots => Engine.Scenes.AllRoots().Count(g => g.Name == "One shot audio");

    /// <summary>
    /// The popit step as step 0 of normal level <paramref name="level"/> (earlier levels left empty), followed by
    /// <paramref name="laterSteps"/> more steps; spawned as the opening animation would, and its first frame run.
    /// </summary>
    public void Begin(int level, int laterSteps = 0, string? name = null)
    {
        // Renamed before the spawn, so the spawned copy takes its name from this one.
        if (name is not null) Template.Name = name;
        while (Desk.Levels.levels.Count < level) Desk.Levels.levels.Add(new Level());
        // The padding puts this level at the requested index only if the list held no more entries
        // than that: Begin(3) on an empty list fills 0 to 2, then adds this one at 3.
        var steps = new Level();
        steps.ActivitySteps.Add(Template);
        for (int i = 0; i < laterSteps; i++) steps.ActivitySteps.Add(GameObject.CreateTemplate($"Later{i}"));
        Desk.Levels.levels.Add(steps);
        Desk.Levels.LevelNumber = level;
        Desk.Levels.SpawnNewActivity();
        Desk.Frames(1);
    }

    /// <summary>The popit level's choice and painting, done with model <paramref name="model"/>, up to the poppable popit.</summary>
    public void ChooseAndPaint(int model = 0)
    {
        // Outlasts the opening, after which the selection panel appears. The controller is then
        // called directly, in the order the buttons would be pressed, and the last wait covers the
        // hand-over with 0.1 s to spare.
        Engine.Seconds(2.4f);
        Controller.enablePopit(model);
        Controller.doneForPopitBtn();
        Controller.PaintDoneBtn();
        Engine.Seconds(Handover + 0.1f);
    }

    public void Tap(Vector2 p)
    {
        // Press and release each get a frame of their own, so the step sees both; a tap therefore
        // advances time by two frames.
        Desk.Engine.Input.Feed.PointerDown(p);
        Desk.Frames(1);
        Desk.Engine.Input.Feed.PointerUp(p);
        Desk.Frames(1);
    }

    // Long enough that every pop of a test is still sounding when the test counts them.
    private static AudioClip Pop(string name) => new(name, new float[44100 * 5], 1, 44100);

    private static AllMobiles Group(string type, string model)
    {
        var group = new AllMobiles { Type = type };
        group.mobiles.Add(new GameObject(model));
        return group;
    }

    /// <summary>
    /// Creation order fixes the child indexes: Flat must stay child 0 and Poppable child 1. Only
    /// firstSide is filled, with bubbles at x = -2, 0 and 2. Poppable and the model itself both
    /// start hidden.
    /// </summary>
    private GameObject PopitModel(int index, int totalBubbleCount)
    {
        var model = new GameObject($"Popit{index}", Desk.Phone.Transform);
        model.Transform.Position = new Vector3(0f, 3f, -1f);
        new GameObject("Flat", model.Transform);
        var poppable = PhoneDesk.Hidden("Poppable", model.Transform);
        var manager = model.AddComponent<PopitManager>();
        manager.Model = model;
        manager.totalBubbleCount = totalBubbleCount;
        manager.firstSide = new GameObject?[BubblesPerModel];
        for (int i = 0; i < BubblesPerModel; i++)
            manager.firstSide[i] = NewBubble(poppable.Transform, new Vector3((i - 1) * 2f, 0f, 0f), model);
        model.SetActive(false);
        return model;
    }

    private static GameObject NewBubble(Transform parent, Vector3 localPosition, GameObject model)
    {
        var mesh = new Mesh { Name = "bubble" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0, 0.5f, 0)];
        mesh.Triangles = [0, 2, 1];
        // Has one entry per vertex, moving only the tip; this first shape is the index 0 that
        // Weight reads, from 0 raised to 100 popped.
        mesh.AddBlendShapeFrame("popped", [Vector3.Zero, Vector3.Zero, new(0, -0.4f, 0)]);

        var bubble = new GameObject("Bubble", parent) { Tag = "Pop" };
        bubble.Transform.LocalPosition = localPosition;
        bubble.AddComponent<BoxCollider>();
        bubble.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        var blend = bubble.AddComponent<BlendShapeManager>();
        blend.blendInComValue = 100;
        blend.blendInSpeed = PopSeconds;
        // The finished pop is reported by method name to this object, so it must be the one
        // carrying the PopitManager.
        blend.nextGameObj = model;
        blend.OnBlendInnCompleted = nameof(PopitManager.IncrementCounter);
        return bubble;
    }

    public void Dispose() => Desk.Dispose();
}
