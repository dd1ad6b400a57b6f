/*
 * Checks the phone models that the template builds: their parts, materials, colliders, icons,
 * animation states and popit bubbles. Each test gets a fresh engine and a fresh build, which most
 * of them inspect directly through Groups and Phones. The catalogue, opening and lamination tests
 * instead hand a second build to a Workbench and let frames or seconds pass, to see the models
 * work with the game's managers. AssertEndsOn carries the rules for animation states, and Under
 * tells whether a piece belongs to the model that refers to it.
 */
using Game.core;
using Game.Tests.core;
using Platform.Animation;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Template = Game.Content.Phones.PhoneTemplate;

namespace Game.Tests.Content;

public sealed class PhoneTemplateTests : IDisposable
{
    /// <summary>The whole-phone states and the event each clip must end on (none where no step waits for the end).</summary>
    public static TheoryData<string, string?> WholePhoneStates => new()
    {
        { "MobileStartanim", "MobileStartAnimComplete" },
        { "MobileEndAnim", null },
        { "MobileEndAnimByGlass", null },
        { "MobileEndRotationAnim", "MobileEndRotatingAnimComplete" },
        { "MobileResetAnim", null },
        { "MobileToJeckPos", "readyForJeckCleaning" },
        { "JackToMobilePos", null },
        { "MobileTOGlasChangingMod", "readyForGlssChanging" },
        { "MobileDipToTextureBox", null },
        { "JeckToMobile", null },
    };

    /// <summary>
    /// States on the animator of the model itself, whereas the whole-phone states live on its
    /// MobileAnimator. They are checked on the phones only, not on the popits.
    /// </summary>
    public static TheoryData<string, string?> ModelStates => new()
    {
        { "LeminationPlane", "activityComplete" },
        { "AcrylicColrSelection", "Acrylicstep1" },
    };

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// template is built. xUnit makes a new instance for each test case, so changes to the models
    /// don't leak from one case to the next.
    /// </summary>
    private readonly Platform.Engine _engine = EngineFixture.Create();
    private readonly GameObject _built;

    public PhoneTemplateTests() => _built = Template.Build();

    public void Dispose() => _engine.Dispose();

    private List<AllMobiles> Groups => _built.GetComponent<MobileController>()!.AllMobiles;

    /// <summary>
    /// Takes the first two groups and so leaves out the popits, which is right only while the
    /// groups keep the order ANDROID, APPLE, POPIT.
    /// </summary>
    private IEnumerable<UpdateGameManagerAboutThisMobile> Phones =>
        Groups.Take(2).SelectMany(g => g.mobiles).Select(m => m.GetComponent<UpdateGameManagerAboutThisMobile>()!);

    [Fact]
    public void Groups_follow_the_model_kinds_with_enough_models_each()
    {
        // The order counts as well as the names: other tests reach the popits as group 2 and the
        // phones as the first two groups.
        Assert.Equal(["ANDROID", "APPLE", "POPIT"], Groups.Select(g => g.Type));
        Assert.True(Groups[0].mobiles.Count >= 4 && Groups[1].mobiles.Count >= 4);
        Assert.True(Groups[2].mobiles.Count >= 3);
        Assert.All(Groups.SelectMany(g => g.mobiles), m => Assert.False(m.ActiveSelf));
        Assert.True(Groups[0].mobiles[0].GetComponent<ItemController>()!.isUnlocked);
        // Together with the line above, this makes the first Android model the one free model
        // across the three groups. A model without an ItemController simply doesn't match the
        // pattern.
        Assert.Single(Groups.SelectMany(g => g.mobiles), m => m.GetComponent<ItemController>() is { isUnlocked: true });
    }

    [Fact]
    public void Phone_models_differ_in_shape_colour_and_camera()
    {
        var styles = Game.Content.Phones.PhoneCatalogue.Styles;
        // As many distinct values as styles means no two are alike. Shape and camera are compared
        // as tuples, so two phones may share a width as long as their height or corner radius
        // differs.
        Assert.Equal(styles.Length, styles.Select(s => s.Body).Distinct().Count());
        Assert.Equal(styles.Length, styles.Select(s => (s.Width, s.Height, s.CornerRadius)).Distinct().Count());
        Assert.Equal(styles.Length, styles.Select(s => (s.Camera.Size, s.Camera.Centre, s.Camera.Lenses.Length)).Distinct().Count());
    }

    [Fact]
    public void Every_phone_has_two_paintable_parts_tint_then_surface()
    {
        foreach (var phone in Phones)
        {
            Assert.Equal(2, phone.Parts.Length);
            foreach (var part in phone.Parts)
            {
                Assert.NotNull(part);
                // A part wired to a neighbouring model would pass the null check, so its ancestors
                // are searched for this phone.
                Assert.True(Under(part!, phone.GameObject), $"{part.Name} of {phone.Name} is not its own");
                Assert.NotNull(part.GetComponent<MeshFilter>()!.SharedMesh);
                var materials = part.GetComponent<MeshRenderer>()!.SharedMaterials;
                Assert.Equal(2, materials.Count);
                Assert.Equal(ShaderKind.Lit, materials[0].Shader);
                Assert.Equal(ShaderKind.Transparent, materials[1].Shader);
                Assert.NotNull(materials[1].MainTexture);
                Assert.NotNull(part.GetComponent<Paintable>());
                // The paint goes to material slot 1, the transparent one checked above, and leaves
                // the lit material in slot 0 as the base. Swapping the two materials means
                // changing this slot too.
                Assert.Equal(1, part.GetComponent<PaintableTexture>()!.Slot);
                Assert.NotNull(part.GetComponent<CoverageCounter>());
            }
        }
    }

    [Fact]
    public void A_ray_from_behind_the_phone_lands_on_each_part_under_the_steps_tag()
    {
        foreach (var model in Phones)
        {
            // The built models are inactive, so the ray is tried on a copy that is switched on.
            var phone = EngineObject.Instantiate(model.GameObject).GetComponent<UpdateGameManagerAboutThisMobile>()!;
            phone.GameObject.SetActive(true);
            foreach (var part in phone.Parts)
            {
                // Off centre on the camera plate, away from the lens bumps that stand in front of it.
                var at = part!.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Min * 0.5f;
                // Halfway from the mesh's origin to its lowest corner: a minimum of (-1, -2) gives
                // the point (-0.5, -1), taken at depth 0 and carried into world space.
                var target = part.Transform.TransformPoint(new System.Numerics.Vector3(at.X, at.Y, 0f));
                // Starts 5 units out along +Z and looks back along -Z. The reach of 10 passes the
                // target, and the first thing hit must be the part itself, so anything covering it
                // fails the test.
                var ray = new Ray(target + new System.Numerics.Vector3(0f, 0f, 5f), -System.Numerics.Vector3.UnitZ);
                Assert.True(Physics.Raycast(ray, out var hit, 10f), $"{part.Name} of {phone.Name}");
                Assert.Same(part, hit.Collider.GameObject);
                Assert.Equal("RaycastCollider", part.Tag);
            }
            // Removed at once, before the next copy appears, since two phones in the same place
            // would block each other's rays.
            EngineObject.DestroyImmediate(phone.GameObject);
        }
    }

    [Fact]
    public void Every_phone_hands_over_its_own_pieces()
    {
        foreach (var phone in Phones)
        {
            GameObject?[] own = [phone.GlassObject, phone.GlassObject2, phone.MobileKeyChainParent, phone.DustObects, phone.Acrylic];
            // Fails on a missing piece and also on one that belongs to another phone.
            Assert.All(own, o => Assert.True(o is not null && Under(o, phone.GameObject), $"{phone.Name} misses a piece"));
            Assert.Equal("GlassObject", phone.GlassObject!.Name);
            Assert.Equal("GlassObject2", phone.GlassObject2!.Name);
            Assert.False(phone.GlassObject2.ActiveSelf);
            Assert.False(phone.DustObects!.ActiveSelf);
            Assert.True(phone.DustObects.Transform.ChildCount >= 10);
            Assert.All(Children(phone.DustObects), d =>
            {
                Assert.True(d.GetComponent<BoxCollider>()!.IsTrigger);
                // Frozen on every axis, so physics can't carry a speck off the phone, while the
                // trigger collider still reports contact.
                Assert.Equal(RigidbodyConstraints.FreezeAll, d.GetComponent<Rigidbody>()!.Constraints);
                Assert.NotNull(d.GetComponent<Game.activities.phone.DustParticles>());
            });
            Assert.NotNull(phone.GlasseMaterial);
            Assert.NotNull(phone.LemintaionMat);
            Assert.NotNull(phone.IconSprite);
            // The two animators must stay separate: one plays the model's own states, the other
            // moves the whole phone, and each is looked up by state name.
            Assert.NotSame(phone.GetComponent<Animator>(), phone.MobileAnimator);
            var glass = Assert.Single(phone.GlassAnimator)!;
            Assert.NotNull(glass.GetComponent<AnimtionCompletion>());
            // The sequences are compared in order, so the removal has to be reported before the
            // new glass begins.
            Assert.Equal(["GlassRemoveDone", "ApplyGlassStart"], EventsOf(glass, "GlassBlendShape"));
            Assert.Equal(["ReadyGlassapplying", "ApplyGlassDone"], EventsOf(glass, "ComeAndGlassBlendShape"));
        }
    }

    [Fact]
    public void Icons_show_the_phone_in_its_colour_on_a_clear_ground()
    {
        // Phones come group by group, so the styles are sorted by group to line up with them.
        // OrderBy is stable and keeps the catalogue's order within a group, which must also be the
        // order in which the models are built.
        foreach (var (phone, style) in Phones.Zip(Game.Content.Phones.PhoneCatalogue.Styles.OrderBy(s => s.Group)))
        {
            var icon = (Texture2D)phone.IconSprite!.Texture;
            Assert.Equal(0, icon.GetPixel32(0, 0).A);
            // Low on the back, away from the camera plate: the body colour.
            var body = icon.GetPixel(icon.Width / 2, icon.Height / 4);
            // The tolerance leaves room for shading: a body channel of 0.5 may appear as anything
            // from 0.35 to 0.65.
            Assert.Equal(style.Body.R, body.R, 0.15f);
            Assert.Equal(style.Body.G, body.G, 0.15f);
            Assert.Equal(style.Body.B, body.B, 0.15f);
        }
    }

    [Theory]
    [MemberData(nameof(WholePhoneStates))]
    public void Whole_phone_state_ends_on_its_event(string state, string? endEvent)
    {
        // Popits are included here, so they too need a MobileAnimator with the full set of
        // whole-phone states.
        foreach (var model in Groups.SelectMany(g => g.mobiles))
        {
            var animator = model.GetComponent<UpdateGameManagerAboutThisMobile>()!.MobileAnimator!;
            AssertEndsOn(animator, state, endEvent);
        }
    }

    [Theory]
    [MemberData(nameof(ModelStates))]
    public void Model_state_ends_on_its_event(string state, string? endEvent)
    {
        foreach (var phone in Phones) AssertEndsOn(phone.GetComponent<Animator>()!, state, endEvent);
    }

    private static void AssertEndsOn(Animator animator, string state, string? endEvent)
    {
        Assert.NotNull(animator.GetComponent<AnimtionCompletion>());
        // Returns null for a missing state, which the next line reports by name, and throws if two
        // states share the name.
        var s = animator.States.SingleOrDefault(x => x.Name == state);
        Assert.True(s is not null, $"{animator.Name} has no state {state}");
        var clip = s!.Clip!;
        // Only events at or past the clip's length count as the end: in a 2 second clip one at 2.0
        // is kept and one at 1.0 is ignored. With no end event given, nothing may fire there,
        // though earlier events are still allowed.
        var atEnd = clip.Events.Where(e => e.Time >= clip.Length).Select(e => e.FunctionName).ToArray();
        Assert.Equal(endEvent is null ? [] : [endEvent], atEnd);
        // A looping state would come round to its end event again and report completion more than
        // once.
        Assert.False(s.Loop);
        // Enabling a model must not start a state that fires anything.
        Assert.Empty(animator.States[0].Clip?.Events ?? []);
        // The default state must be the first one, as that is the state just checked for having no
        // events.
        Assert.Equal(animator.States[0].Name, animator.DefaultState);
    }

    [Fact]
    public void Catalogue_position_k_holds_model_index_k()
    {
        using var w = new Workbench();
        w.Bench.MobilePrefeb = Template.Build();
        // The prefab has to be set before this frame runs, and the catalogue is read only after
        // it.
        w.Engine.Frames(1);
        Assert.True(w.Catalogue.Mobiles.Count >= 8);
        for (int k = 0; k < w.Catalogue.Mobiles.Count; k++)
            Assert.Equal(k, w.Catalogue.Mobiles[k].GetComponent<UpdateGameManagerAboutThisMobile>()!.ModelIndex);
        // A fresh install shows the free model and hands its parts to the workbench.
        var shown = w.Catalogue.Mobiles[0];
        Assert.True(shown.ActiveInHierarchy);
        Assert.Same(shown.GetComponent<UpdateGameManagerAboutThisMobile>()!.Parts[0], w.Bench.mobileParts[0]);
    }

    [Fact]
    public void Opening_animation_reaches_the_relay_and_starts_the_level()
    {
        using var w = new Workbench();
        var step = w.AddLevel(false, "FirstStep")[0];
        w.Bench.MobilePrefeb = Template.Build();
        w.Engine.Frames(1);
        w.Bench.GameStartAnim();
        // Long enough for the opening clip to reach its event and for the level to spawn its first
        // step in answer.
        w.Engine.Seconds(1.8f);
        Assert.NotNull(w.Levels.PreviousActivity);
        // The "(Clone)" suffix shows that the step is a spawned instance and not the template
        // added to the level.
        Assert.Equal("FirstStep(Clone)", w.Levels.PreviousActivity!.Name);
        // Catches an animation event that names a method no component on the object has; the
        // recent log is printed on failure.
        Assert.False(w.Engine.Log.Contains("found no receiver"), string.Join('\n', w.Engine.Log.Recent));
    }

    [Fact]
    public void Lamination_film_waits_for_the_drag_then_offers_the_level_up()
    {
        using var w = new Workbench();
        w.Bench.MobilePrefeb = Template.Build();
        w.Engine.Frames(1);
        var child = w.Bench.MobileChildAnimator!;
        var film = child.Transform.Find("Mobile/Lamination")!.GameObject;
        child.Play(GameManger.LeminationPlane);
        // Half a second in, the clip has halted itself: speed is 0, the film is showing and
        // control has passed to the drag. The level-up button must still be hidden, or the player
        // could leave without laminating.
        w.Engine.Seconds(0.5f);
        Assert.True(film.ActiveSelf);
        Assert.True(w.Bench.CanAnimateByCode);
        Assert.Equal(0f, child.Speed);
        Assert.False(w.Ui.LevelUpBtn!.ActiveSelf);

        w.Bench.PlayMobileChildAnimator(); // a drag that carries on to the end
        // Time for the rest of the clip to play out; its end takes control back from the drag and
        // brings up the button.
        w.Engine.Seconds(3f);
        Assert.False(w.Bench.CanAnimateByCode);
        Assert.True(w.Ui.LevelUpBtn.ActiveSelf);
    }

    [Fact]
    public void Popit_bubbles_press_in_through_blend_shape_zero()
    {
        foreach (var popit in Groups[2].mobiles)
        {
            // Child 0 is the still version and child 1 the poppable one. The popit code relies on
            // these positions, so new children must go after them.
            var still = popit.Transform.GetChild(0).GameObject;
            var poppable = popit.Transform.GetChild(1).GameObject;
            Assert.True(still.ActiveSelf);
            Assert.False(poppable.ActiveSelf);
            var bubbles = Children(poppable).ToList();
            Assert.True(bubbles.Count >= 10, $"{popit.Name} has {bubbles.Count} bubbles");
            // Each bubble has its twin on the back face.
            Assert.Equal(bubbles.Count, 2 * still.Transform.ChildCount);
            foreach (var bubble in bubbles)
            {
                Assert.Equal("Pop", bubble.Tag);
                Assert.NotNull(bubble.GetComponent<SphereCollider>());
                var skin = bubble.GetComponent<SkinnedMeshRenderer>()!;
                var mesh = skin.SharedMesh!;
                Assert.True(mesh.BlendShapeCount >= 1);
                // Full weight presses the dome down to a low cap that still stands above the tray, so it shows.
                var baked = new Mesh();
                // Blend shape weights run from 0 to 100, so this is a fully pressed bubble; baking
                // writes the deformed vertices into a separate mesh.
                skin.SetBlendShapeWeight(0, 100f);
                skin.BakeMesh(baked);
                // Put back to rest, since the renderer belongs to the built model and not to a
                // copy.
                skin.SetBlendShapeWeight(0, 0f);
                float top = mesh.Vertices.Max(v => v.Z), pressed = baked.Vertices.Max(v => v.Z);
                // With a dome 0.4 high, the pressed cap must lie between 0.001 and 0.1: clearly
                // pushed in, yet not level with the tray or below it.
                Assert.InRange(pressed, 1e-3f, top * 0.25f);
            }
        }
    }

    /// <summary>
    /// Lists the names in the clip's own order, whatever their times. Single throws if the state is
    /// missing or appears twice.
    /// </summary>
    private static string[] EventsOf(Animator animator, string state) =>
        animator.States.Single(x => x.Name == state).Clip!.Events.Select(e => e.FunctionName).ToArray();

    private static bool Under(GameObject go, GameObject root)
    {
        // Climbs from the object itself, so a root counts as being under itself; running out of
        // parents means it belongs elsewhere.
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    private static IEnumerable<GameObject> Children(GameObject parent)
    {
        // Yields direct children only, in index order and lazily, with the count read again on
        // each pass. Copy the result to a list before adding or removing children.
        for (int i = 0; i < parent.Transform.ChildCount; i++) yield return parent.Transform.GetChild(i).GameObject;
    }
}
