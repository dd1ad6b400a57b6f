/*
 * Plays the salon's activities one by one: shaping, machine buffing, polish, charms, stickers and
 * the patterned sheet. Opened starts a salon, marks the earlier activities as finished and opens
 * the wanted one; small helpers then file, drag or brush through pointer input on screen
 * positions. The controllers are reached through their static instances and SalonFixture.Shared,
 * so a fixture must exist before these are read. Much of the behaviour is timed, and the waits are
 * chosen to fall just before or just after a deadline. Results are read from blend shape weights,
 * paint textures and the visibility of buttons.
 */
using Game.Content.Salon;
using Game.salon;
using Platform.Animation;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.salon;

/// <summary>The station's activities on the salon's own scene, opened from the activity panel and played by pointer.</summary>
public sealed class StationTests
{
    /// <summary>
    /// The order matters: the finished flags come first, then the caller's own preparation, then
    /// Open, which therefore sees both. The extra frame lets the opened step run once before a test
    /// looks at it. With activity 0 no flag is set.
    /// </summary>
    private static SalonFixture Opened(int activity, Action<SalonStation>? before = null)
    {
        var f = new SalonFixture();
        f.ToStation();
        // Activities before this one are marked done as their next buttons would; their buttons keep the
        // state they had, so this one is opened as its button would open it.
        for (int i = 0; i < activity; i++) f.Station.finished[i] = true;
        before?.Invoke(f.Station);
        f.Station.Open(activity);
        f.Engine.Frames(1);
        return f;
    }

    /// <summary>
    /// Looked up again at each use, so it follows whichever nail is active in the current fixture.
    /// </summary>
    private static SkinnedMeshRenderer Nail => SalonFixture.Shared.activenail!.GetComponent<SkinnedMeshRenderer>()!;

    /// <summary>Brings the file onto a mark and waits out the filing it starts.</summary>
    private static void File(SalonFixture f, GameObject mark)
    {
        f.PressOn(mark.Transform.Position);
        // The tenth of a second on top carries the wait past the end of the filing. A press on
        // another mark before that would be ignored, and a weight read too early would lie between
        // two values.
        f.Seconds(clendcollider.instance!.blendInSpeed + 0.1f);
    }

    [Theory]
    [InlineData("L1", SalonMeshes.TipShape, 50f)]
    [InlineData("L3", SalonMeshes.LeftShape, 75f)]
    [InlineData("R1", SalonMeshes.TipShape, 50f)]
    [InlineData("R3", SalonMeshes.RightShape, 75f)]
    public void A_mark_files_its_shape_to_its_weight_once_and_lights_the_next(string tag, int shape, float weight)
    {
        using var f = Opened(SalonStationScreen.Blend);
        var file = clendcollider.instance!;
        // The tag names a side and a mark counted from one: "L3" picks LEFT, and '3' - '1' gives
        // index 2.
        var side = tag[0] == 'L' ? file.LEFT : file.RIGHT;
        int index = tag[1] - '1';
        // The third mark of a side lights only after the tip's two: light it as filing would.
        side[index]!.SetActive(true);
        File(f, side[index]!);
        Assert.Equal(weight, Nail.GetBlendShapeWeight(shape), 2);
        Assert.False(side[index]!.ActiveSelf);
        Assert.True(side[index + 1]!.ActiveSelf);
        // The three shapes start at 100 and filing lowers them, so a shape that still stands at
        // 100 shows that this mark touched no other.
        for (int other = 0; other < 3; other++)
            if (other != shape) Assert.Equal(100f, Nail.GetBlendShapeWeight(other));
    }

    [Fact]
    public void The_first_tip_mark_closes_the_other_sides_first_and_a_touch_mid_filing_is_ignored()
    {
        using var f = Opened(SalonStationScreen.Blend);
        var file = clendcollider.instance!;
        // The two sides share the tip, so pressing the left side's first mark also puts away the
        // right side's first and lights its second.
        f.PressOn(file.LEFT[0]!.Transform.Position);
        Assert.False(file.RIGHT[0]!.ActiveSelf);
        Assert.True(file.RIGHT[1]!.ActiveSelf);
        // Mid-filing, the right side's next mark stays lit and answers later.
        f.PressOn(file.RIGHT[1]!.Transform.Position);
        Assert.True(file.RIGHT[1]!.ActiveSelf);
        f.Seconds(file.blendInSpeed);
        File(f, file.RIGHT[1]!);
        // The tip goes from 100 to 50 with the first mark and from 50 to 0 with the second, even
        // when the two marks belong to different sides.
        Assert.Equal(0f, Nail.GetBlendShapeWeight(SalonMeshes.TipShape), 2);
        Assert.False(file.RIGHT[1]!.ActiveSelf);
    }

    [Fact]
    public void Both_sides_filed_to_their_last_mark_end_the_shaping_once_with_the_coat_put_away()
    {
        using var f = Opened(SalonStationScreen.Blend);
        var file = clendcollider.instance!;
        var shared = SalonFixture.Shared;
        // The left side is filed in full, from the tip's two marks down to its last. The next
        // button has to stay hidden afterwards, because one finished side does not end the
        // shaping.
        foreach (var i in new[] { 0, 1, 2, 3, 4 }) File(f, file.LEFT[i]!);
        Assert.True(file.left);
        Assert.False(shared.nextbutton!.ActiveSelf);
        // The right side starts at index 2, since the left side's first two marks have already
        // filed the shared tip.
        foreach (var i in new[] { 2, 3, 4 }) File(f, file.RIGHT[i]!);
        f.Engine.Frames(1);
        Assert.True(shared.nextbutton.ActiveSelf);
        Assert.False(file.onetime);
        Assert.Equal(0f, Nail.GetBlendShapeWeight(SalonMeshes.RightShape));
        Assert.Equal(0f, Nail.GetBlendShapeWeight(SalonMeshes.LeftShape));
        Assert.Equal(clendcollider.CoatBackState, shared.nailcover!.GetComponent<Animator>()!.CurrentStateName);
        // The coat plays its way back before it is hidden, so it is still there when the next
        // button appears and gone after this wait.
        f.Seconds(1.1f);
        Assert.False(shared.nailcover.ActiveSelf);

        f.Tap(shared.nextbutton);
        Assert.True(f.Station.finished[SalonStationScreen.Blend]);
        Assert.True(f.Station.activitypanel!.ActiveSelf);
        Assert.False(file.GameObject.ActiveInHierarchy);
        // Finishing one step makes the next one ready and the finished one no longer ready, so a
        // step cannot be replayed from the panel.
        Assert.True(f.Station.Ready(SalonStationScreen.Machine));
        Assert.False(f.Station.Ready(SalonStationScreen.Blend));
    }

    private static SalonFixture Machine(out machinecontroller machine)
    {
        var f = Opened(SalonStationScreen.Machine);
        machine = machinecontroller.instance!;
        // The fill is set by hand here: the buffing film's share would otherwise overwrite it every frame.
        machine.fill!.GetComponent<CoverageFillDisplay>()!.Enabled = false;
        return f;
    }

    /// <summary>
    /// The cases close in on the limit: it lies above 0.955 and no higher than 0.96. Asking for
    /// exactly 1 would leave a player hunting for the last unbuffed specks.
    /// </summary>
    [Theory]
    [InlineData(0.955f, false)]
    [InlineData(0.96f, true)]
    [InlineData(1f, true)]
    public void The_machine_ends_at_a_fill_just_short_of_full_and_not_before(float fill, bool ends)
    {
        using var f = Machine(out var machine);
        machine.fill!.FillAmount = fill;
        // The controller notices the fill while frames run, so setting the amount has no effect
        // until the engine advances.
        f.Engine.Frames(2);
        Assert.Equal(ends, machine.done);
        Assert.Equal(ends, SalonFixture.Shared.nextbutton!.ActiveSelf);
        Assert.Equal(!ends, machine.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_machine_buzzes_once_per_hold_in_the_middle_of_the_fill_and_only_there()
    {
        using var f = Machine(out var machine);
        var sounds = SalonFixture.Sounds;
        // A point half a unit along the nail from its origin, turned into the screen position that
        // the pointer needs.
        var nail = SalonFixture.OnScreen(SalonFixture.Shared.activenail!.Transform.Position + new System.Numerics.Vector3(0f, 0f, 0.5f));

        machine.fill!.FillAmount = 0.1f;
        long pulses = f.Pulses;
        f.Engine.Input.Feed.PointerDown(nail);
        f.Engine.Frames(10);
        // Another effect may be sounding at this moment, so the check fails only if the machine's
        // own clip is the one playing.
        Assert.False(sounds.efxSource.Plays(sounds.machine!) && sounds.efxSource.IsPlaying);

        machine.fill.FillAmount = 0.5f;
        f.Engine.Frames(2);
        // The playback time is noted and compared 30 frames later. A clip started afresh every
        // frame would still sound, but its time would stay near zero.
        float early = sounds.efxSource.Time;
        f.Engine.Frames(30);
        Assert.True(sounds.efxSource.IsPlaying);
        Assert.Same(sounds.machine, sounds.efxSource.Clip);
        Assert.True(sounds.efxSource.Time > early, "the buzz restarted while held");
        Assert.Equal(pulses + 1, f.Pulses);
        Assert.False(SalonFixture.Shared.nailblend!.ActiveSelf);
        Assert.True(SalonFixture.Shared.achanakhun!.ActiveSelf);

        f.Engine.Input.Feed.PointerUp(nail);
        f.Engine.Frames(1);
        Assert.False(sounds.efxSource.IsPlaying);
        // Lifting and pressing again counts as a new hold, hence the second pulse, while the 30
        // frames of the first hold added none.
        f.Engine.Input.Feed.PointerDown(nail);
        f.Engine.Frames(5);
        Assert.Equal(pulses + 2, f.Pulses);
        // The finger is still down, so it is the fill alone, now past the buzzing range, that
        // silences the machine.
        machine.fill.FillAmount = 0.85f;
        f.Engine.Frames(1);
        Assert.False(sounds.efxSource.IsPlaying);
        f.Engine.Input.Feed.PointerUp(nail);
        f.Engine.Frames(1);
    }

    [Fact]
    public void Buffing_the_nail_fills_the_bar_and_ends_the_step()
    {
        using var f = Opened(SalonStationScreen.Machine);
        var machine = machinecontroller.instance!;
        var bed = SalonFixture.Shared.activenail!.Transform.Position;
        // Thirteen rows run from the base of the nail (z = 0) to its full length; row 6 lies at 6
        // / 12, half way. The loop stops once the machine is done, since it then needs no more
        // strokes.
        for (int row = 0; row <= 12 && !machine.done; row++)
        {
            float z = row / 12f * SalonMeshes.NailLength;
            f.Engine.Input.Feed.PointerDown(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(-0.45f, 0f, z)));
            // Eleven points, 0.09 apart, cross the nail from -0.45 to 0.45. A frame for each one
            // lets the buffing register along the stroke and not just at its ends.
            for (int i = 0; i <= 10; i++)
            {
                f.Engine.Input.Feed.PointerMove(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(-0.45f + 0.09f * i, 0f, z)));
                f.Engine.Frames(1);
            }
            f.Engine.Input.Feed.PointerUp(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(0.45f, 0f, z)));
            f.Engine.Frames(1);
        }
        Assert.True(machine.done, $"fill {machine.fill!.FillAmount}");
    }

    [Fact]
    public void The_polish_done_button_shows_five_seconds_after_the_first_pick_and_never_comes_back_once_pressed()
    {
        using var f = Opened(SalonStationScreen.Paint);
        var paint = paintscenecontroller.instance!;
        Assert.True(paint.nailpoliselector!.ActiveSelf);
        // This step works on the cover in place of the bare nail, so opening it has to swap the
        // two.
        Assert.True(SalonFixture.Shared.activecover!.ActiveSelf);
        Assert.False(SalonFixture.Shared.activenail!.ActiveSelf);
        var picks = paint.nailpoliselector.Transform;
        f.Tap(picks.GetChild(0).GameObject);
        f.Seconds(2f);
        f.Tap(picks.GetChild(3).GameObject);
        Assert.Equal(SalonStationScreen.Polishes[3], paint.nailactivecolor);
        // About 2 + 2.8 = 4.8 seconds after the first pick the button is still hidden, and 0.3
        // later it shows. Had the second pick restarted the five seconds, it would not show until
        // about 7.
        f.Seconds(2.8f);
        Assert.False(paint.nextblend!.ActiveSelf);
        f.Seconds(0.3f);
        Assert.True(paint.nextblend.ActiveSelf);
        f.Tap(paint.nextblend);
        // Long enough to pass the moment when a second timer, started by the second pick, would
        // have brought the button back.
        f.Seconds(3f);
        Assert.False(paint.nextblend.ActiveSelf);
        Assert.True(f.Station.finished[SalonStationScreen.Paint]);
        Assert.False(paint.nailpoliselector.ActiveSelf);
    }

    [Fact]
    public void The_brush_follows_the_finger_and_paints_the_nail_in_the_chosen_polish()
    {
        using var f = Opened(SalonStationScreen.Paint);
        var paint = paintscenecontroller.instance!;
        f.Tap(paint.nailpoliselector!.Transform.GetChild(1).GameObject);
        // The brush is ready after the bottle's movement has finished, so touching the nail
        // earlier would not test the painting.
        f.Seconds(paintscenecontroller.BottleSeconds + 0.1f);
        var cover = SalonFixture.Shared.activecover!;
        var middle = cover.Transform.Position + new System.Numerics.Vector3(0f, 0f, SalonMeshes.NailLength * 0.5f);
        f.Engine.Input.Feed.PointerDown(SalonFixture.OnScreen(middle));
        f.Engine.Frames(3);
        // The cap sits at the tip plus the rotated TipOffset, so adding the rotated negative
        // offset to the cap's position gives back the tip.
        var tip = paint.nailpolishcap!.Transform.Position + System.Numerics.Vector3.Transform(-nailpolishcontroller.TipOffset, paint.nailpolishcap.Transform.Rotation);
        // On the nail's face, where the finger is (the face domes a little above the cover's origin).
        Assert.True(MathF.Abs(middle.X - tip.X) + MathF.Abs(middle.Z - tip.Z) < 0.05f && tip.Y > middle.Y, tip.ToString());
        f.Engine.Input.Feed.PointerUp(SalonFixture.OnScreen(middle));
        f.Engine.Frames(1);
        // Within a frame of the finger lifting, the brush is back at its rest position beside its
        // bottle's place in the scene, not left hanging over the nail.
        Assert.Equal(nailpolishcontroller.RestPosition, paint.nailpolishcap.Transform.LocalPosition);

        var painted = cover.GetComponent<PaintableTexture>()!.PaintTexture!;
        var polish = SalonStationScreen.Polishes[1];
        var texel = painted.GetPixelBilinear(0.5f, 0.5f);
        // The differences of red, green and blue are added up, so 0.15 is the allowance for the
        // three together: 0.05 off in each would just fail.
        Assert.True(MathF.Abs(texel.R - polish.R) + MathF.Abs(texel.G - polish.G) + MathF.Abs(texel.B - polish.B) < 0.15f, texel.ToString());
    }

    /// <summary>The charms step after the polish: the decorated cover is what the charms land on.</summary>
    private static SalonFixture Charms() => Opened(SalonStationScreen.Charms, s =>
    {
        // The polish step is skipped here, so the swap from nail to cover that it makes on opening
        // is done by hand.
        SalonFixture.Shared.activenail!.SetActive(false);
        SalonFixture.Shared.activecover!.SetActive(true);
    });

    /// <summary>
    /// The number also settles which charm is picked up: 2 gives DIamondWond, 4 PinkFlower and 6
    /// GemWave.
    /// </summary>
    private static Transform Pedestal(SalonFixture f, int k) => f.Station.activitySteps[SalonStationScreen.Charms]!.Transform.Find("Pedestal" + k)!;

    /// <summary>Presses on a tray pedestal, drags onto the nail and holds there a moment; lifts when told.</summary>
    private static void DragCharm(SalonFixture f, int k, System.Numerics.Vector3 to, bool lift = true)
    {
        var from = SalonFixture.OnScreen(Pedestal(f, k).Position + new System.Numerics.Vector3(0f, 0.05f, 0f));
        var end = SalonFixture.OnScreen(to);
        f.Engine.Input.Feed.PointerDown(from);
        f.Engine.Frames(2);
        // Twenty small moves with a frame each carry the charm along the path; at i = 10 the
        // finger is half way. One single jump would skip the positions between tray and nail.
        for (int i = 1; i <= 20; i++)
        {
            f.Engine.Input.Feed.PointerMove(System.Numerics.Vector2.Lerp(from, end, i / 20f));
            f.Engine.Frames(1);
        }
        f.Engine.Frames(5);
        // With lift false the pointer stays down, and the caller has to release it.
        if (!lift) return;
        f.Engine.Input.Feed.PointerUp(end);
        f.Engine.Frames(2);
    }

    /// <summary>
    /// Slightly above the cover's origin because the nail is domed. It reads the active cover at
    /// each use, so it needs a running fixture.
    /// </summary>
    private static System.Numerics.Vector3 NailMiddle => SalonFixture.Shared.activecover!.Transform.Position + new System.Numerics.Vector3(0f, 0.06f, 0.55f);

    [Fact]
    public void A_charm_dragged_onto_the_nail_glides_into_its_slot_and_the_nail_keeps_its_picture_over_the_polish()
    {
        using var f = Charms();
        // The material is kept, not its texture, because landing a charm puts a new texture on
        // this same material. The polish picture is noted separately for the comparison.
        var cover = SalonFixture.Shared.activecover!.GetComponent<MeshRenderer>()!.Material!;
        var painted = cover.MainTexture;
        DragCharm(f, 2, NailMiddle);
        var charm = GameObject.Find("DIamondWond(Clone)")!;
        Assert.True(charm.GetComponent<accessorycollider>()!.hit);
        Assert.Equal("DIamondWond(Clone)", accesoryconrtoller.instance!.accessoryname);
        Assert.NotSame(painted, cover.MainTexture);
        Assert.Same(accesoryconrtoller.instance.activetexture, cover.MainTexture);
        Assert.True(SalonFixture.Shared.nextbutton!.ActiveSelf);
        f.Seconds(accessorycollider.GlideSeconds + 0.1f);
        // The charm holds the transform of the slot it was given. The glide has to end within a
        // thousandth of a unit of it before the show time begins.
        var slot = charm.GetComponent<accessorycollider>()!.accessory!;
        Assert.True(System.Numerics.Vector3.Distance(slot.Position, charm.Transform.Position) < 1e-3f, charm.Transform.Position.ToString());
        f.Seconds(accessorycollider.ShowSeconds);
        Assert.False(charm.ActiveSelf);
    }

    [Fact]
    public void A_second_charm_lands_too_and_one_let_go_off_the_nail_is_dropped()
    {
        using var f = Charms();
        DragCharm(f, 0, NailMiddle);
        var first = accesoryconrtoller.instance!.activetexture;
        DragCharm(f, 4, NailMiddle + new System.Numerics.Vector3(0.1f, 0f, 0.2f));
        Assert.NotNull(GameObject.Find("PinkFlower(Clone)"));
        // Each landing makes a fresh picture of the nail, so the second charm's texture must be a
        // different object from the first's.
        Assert.NotSame(first, accesoryconrtoller.instance.activetexture);

        // Let go over the finger, short of the nail.
        DragCharm(f, 6, SalonFixture.Shared.activecover!.Transform.Position + new System.Numerics.Vector3(0f, 0f, -0.4f));
        f.Engine.Frames(2);
        Assert.Null(GameObject.Find("GemWave(Clone)"));
    }

    [Fact]
    public void A_charm_of_no_known_name_leaves_the_nail_as_it_was()
    {
        using var f = Charms();
        var cover = SalonFixture.Shared.activecover!.GetComponent<MeshRenderer>()!.Material!;
        var before = cover.MainTexture;
        var charms = accesoryconrtoller.instance!;
        // The name is set by hand and the finishing step called directly, so no drag is involved.
        // An unmatched name makes no picture, yet the next button still appears and the player is
        // not stuck.
        charms.accessoryname = "Unknown(Clone)";
        charms.finishbutttton();
        Assert.Same(before, cover.MainTexture);
        Assert.Null(charms.activetexture);
        Assert.True(SalonFixture.Shared.nextbutton!.ActiveSelf);
    }

    private static StickerSceneController StickersOf() => GameObject.Find(nameof(StickerSceneController))!.GetComponent<StickerSceneController>()!;

    [Fact]
    public void The_first_sticker_shows_the_hint_for_two_seconds_and_the_done_button_five_later_and_a_second_pick_restarts_neither()
    {
        using var f = Opened(SalonStationScreen.Stickers);
        var stickers = StickersOf();
        Assert.True(stickers.stickerpanel!.ActiveSelf);
        Assert.True(SalonFixture.Shared.activecover!.ActiveSelf);
        f.Tap(stickers.stickerpanel.Transform.GetChild(0).GameObject);
        Assert.True(stickers.StickerIndication!.ActiveSelf);
        // The second pick comes 1.5 seconds after the first. The hint is gone at 1.5 + 0.6 = 2.1,
        // where a restarted hint would last until 3.5.
        f.Seconds(1.5f);
        f.Tap(stickers.stickerpanel.Transform.GetChild(3).GameObject);
        Assert.Same(stickers.Stickers[3], stickers.Painter!.GetComponent<DecalBrush>()!.Texture);
        f.Seconds(0.6f);
        Assert.False(stickers.StickerIndication.ActiveSelf);
        // The button is due at 2 + 5 = 7 seconds after the first pick: still hidden at 6.9, shown
        // at 7.2. Restarted by the second pick, it would wait until 8.5.
        f.Seconds(4.8f);
        Assert.False(stickers.DoneButton!.ActiveSelf);
        f.Seconds(0.3f);
        Assert.True(stickers.DoneButton.ActiveSelf);
        f.Tap(stickers.DoneButton);
        Assert.False(stickers.stickerpanel.ActiveSelf);
        Assert.False(stickers.Painter.ActiveSelf);
        Assert.True(f.Station.finished[SalonStationScreen.Stickers]);
    }

    [Fact]
    public void A_tap_on_the_nail_stamps_the_chosen_sticker_there()
    {
        using var f = Opened(SalonStationScreen.Stickers);
        var stickers = StickersOf();
        f.Tap(stickers.stickerpanel!.Transform.GetChild(1).GameObject);
        var paint = SalonFixture.Shared.activecover!.GetComponent<PaintableTexture>()!.PaintTexture!;
        // The same texel is read before and after the stamp, so the change can be laid to the
        // sticker and not to a different spot.
        var before = paint.GetPixelBilinear(0.5f, 0.5f);
        f.PressOn(NailMiddle);
        var after = paint.GetPixelBilinear(0.5f, 0.5f);
        // The star sticker is gold in its middle.
        Assert.NotEqual(before, after);
        Assert.True(after.R > 0.9f && after.G > 0.7f && after.B < 0.5f, after.ToString());
    }

    private static SalonFixture Sheet() => Opened(SalonStationScreen.Sheet);

    /// <summary>Brush strokes over the nail, row by row, while the brush is out.</summary>
    private static void Brush(SalonFixture f, int rows = 10)
    {
        // Makes rows + 1 strokes of nine points each, from -0.4 to 0.4 across the nail. rows has
        // to be above zero, because it divides the row number to place each stroke along the
        // length.
        var bed = SalonFixture.Shared.activecover!.Transform.Position;
        for (int row = 0; row <= rows; row++)
        {
            float z = row / (float)rows * SalonMeshes.NailLength;
            f.Engine.Input.Feed.PointerDown(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(-0.4f, 0.06f, z)));
            for (int i = 0; i <= 8; i++)
            {
                f.Engine.Input.Feed.PointerMove(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(-0.4f + 0.1f * i, 0.06f, z)));
                f.Engine.Frames(1);
            }
            f.Engine.Input.Feed.PointerUp(SalonFixture.OnScreen(bed + new System.Numerics.Vector3(0.4f, 0.06f, z)));
            f.Engine.Frames(1);
        }
    }

    /// <summary>
    /// The nail already wears the polish chosen for the sheet, all of it or all but a thin edge (a tip no
    /// brush reaches): too little of the pattern is left to show, so the peel is offered without a stroke.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void A_sheet_in_the_polish_the_nail_already_wears_offers_the_peel(float bareShareOfPattern)
    {
        using var f = Sheet();
        var sheet = texturrescenecontroller.instance!;
        var paint = SalonFixture.Shared.activecover!.GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        var pattern = sheet.materialstickers[2]!;
        var polish = SalonStationScreen.Polishes[4];
        // Paint and pattern may differ in size, so the texel's centre is turned into a share of
        // the width and height: x = 1 in a paint 4 wide gives 1.5 / 4 = 0.375. Half opacity or
        // more counts as pattern.
        bool Opaque(int x, int y) => pattern.GetPixelBilinear((x + 0.5f) / paint.Width, (y + 0.5f) / paint.Height).A >= 0.5f;
        int opaque = 0;
        for (int y = 0; y < paint.Height; y++)
            for (int x = 0; x < paint.Width; x++)
            {
                paint.SetPixel(x, y, polish);
                if (Opaque(x, y)) opaque++;
            }
        // The last rows of the pattern stay bare, as an edge the polish brush never reached.
        int bare = (int)(opaque * bareShareOfPattern);
        // Walks down from the highest row and whitens pattern texels until the quota is spent.
        // With 1000 opaque texels and a share of 0.1, 100 turn white; with 0 the loop does not
        // run.
        for (int y = paint.Height - 1; y >= 0 && bare > 0; y--)
            for (int x = 0; x < paint.Width && bare > 0; x++)
                if (Opaque(x, y))
                {
                    paint.SetPixel(x, y, Platform.Core.Color.White);
                    bare--;
                }
        // Pattern 2 and polish 4 have to match the ones used to prepare the nail above, or the
        // share left to print would be measured on a different pattern.
        f.Tap(sheet.stickerpanel!.Transform.GetChild(2).GameObject);
        f.Seconds(texturrescenecontroller.SlideSeconds + 0.1f);
        f.Tap(sheet.nailpoliselector!.Transform.GetChild(4).GameObject);
        f.Seconds(texturrescenecontroller.BottleSeconds + 0.1f);

        Assert.True(sheet.nextblend!.ActiveSelf, $"printed {sheet.Printed}");
    }

    [Fact]
    public void The_sheet_slides_onto_the_nail_and_polish_brushed_through_it_prints_its_pattern_until_the_peel_is_offered()
    {
        using var f = Sheet();
        var sheet = texturrescenecontroller.instance!;
        Assert.True(sheet.stickerpanel!.ActiveSelf);
        f.Tap(sheet.stickerpanel.Transform.GetChild(2).GameObject);
        Assert.False(sheet.stickerpanel.ActiveSelf);
        Assert.Same(sheet.stickers[2], sheet.PaintableSticker!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        f.Seconds(texturrescenecontroller.SlideSeconds + 0.1f);
        // At rest exactly over the nail.
        Assert.True(System.Numerics.Vector3.Distance(SalonFixture.Shared.activecover!.Transform.Position, sheet.PaintableSticker.Transform.Position) < 1e-3f);

        f.Tap(sheet.nailpoliselector!.Transform.GetChild(4).GameObject);
        Assert.False(sheet.StickerPaint);
        // Brushing is switched on when the bottle's movement ends, so the strokes below have to
        // wait for it.
        f.Seconds(texturrescenecontroller.BottleSeconds + 0.1f);
        Assert.True(sheet.StickerPaint);
        Assert.False(sheet.nextblend!.ActiveSelf);
        Brush(f);
        f.Engine.Frames(1);
        Assert.True(sheet.Printed >= texturrescenecontroller.PrintedEnough, $"printed {sheet.Printed}");
        Assert.True(sheet.nextblend.ActiveSelf);

        // The pattern shows in the polish, the rest of the nail keeps its paint.
        var paint = SalonFixture.Shared.activecover.GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        var pattern = sheet.materialstickers[2]!;
        var polish = SalonStationScreen.Polishes[4];
        // Samples every eighth pixel in both directions, starting at 4, and counts those that are
        // practically opaque in the pattern. Soft edges are left out, as they would mix polish
        // with the paint beneath.
        int dots = 0, matched = 0;
        for (int y = 4; y < pattern.Height; y += 8)
            for (int x = 4; x < pattern.Width; x += 8)
            {
                if (pattern.GetPixel(x, y).A < 0.99f) continue;
                dots++;
                var c = paint.GetPixelBilinear((x + 0.5f) / pattern.Width, (y + 0.5f) / pattern.Height);
                if (MathF.Abs(c.R - polish.R) + MathF.Abs(c.G - polish.G) + MathF.Abs(c.B - polish.B) < 0.2f) matched++;
            }
        // Brushed rows leave gaps, so 60 matches out of 100 dots are enough. The check for more
        // than zero dots keeps an empty sample from passing.
        Assert.True(dots > 0 && matched >= dots * 0.6f, $"{matched} of {dots}");
    }

    /// <summary>The sheet step with its polish out, on a nail already in that polish but for a band of rows at its base.</summary>
    private static (SalonFixture, texturrescenecontroller) SheetOverPolish(int bareRows)
    {
        var f = Sheet();
        var sheet = texturrescenecontroller.instance!;
        var paint = SalonFixture.Shared.activecover!.GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        // Fills from the first texel after the bare rows to the end of the array: with 2 bare rows
        // in a paint 4 wide and 8 high, it starts at 8 and covers 24. bareRows must not exceed the
        // paint's height.
        System.Array.Fill(paint.Pixels, (Platform.Core.Color32)SalonStationScreen.Polishes[1], bareRows * paint.Width, paint.Pixels.Length - bareRows * paint.Width);
        paint.Apply();
        f.Tap(sheet.stickerpanel!.Transform.GetChild(0).GameObject);
        f.Seconds(texturrescenecontroller.SlideSeconds + 0.1f);
        f.Tap(sheet.nailpoliselector!.Transform.GetChild(1).GameObject);
        f.Seconds(texturrescenecontroller.BottleSeconds + 0.1f);
        // The fixture goes back undisposed, so the caller has to dispose it.
        return (f, sheet);
    }

    [Fact]
    public void Brushing_that_prints_nothing_more_offers_the_peel_after_a_while()
    {
        var (f, sheet) = SheetOverPolish(128);
        using var _ = f;
        // Held on one spot: the first stamps print there, then nothing more.
        f.Engine.Input.Feed.PointerDown(SalonFixture.OnScreen(NailMiddle));
        f.Seconds(1f);
        Assert.True(sheet.Printed < texturrescenecontroller.PrintedEnough, $"printed {sheet.Printed}");
        Assert.False(sheet.nextblend!.ActiveSelf);
        // The finger has stayed down without printing more, so the button now comes from the stall
        // time, not from the share printed.
        f.Seconds(texturrescenecontroller.StalledSeconds);
        Assert.True(sheet.nextblend.ActiveSelf);
        f.Engine.Input.Feed.PointerUp(SalonFixture.OnScreen(NailMiddle));
    }

    [Fact]
    public void The_sheet_peels_only_under_a_swipe_until_half_way_then_comes_off_by_itself_and_ends_the_step()
    {
        using var f = Sheet();
        var sheet = texturrescenecontroller.instance!;
        f.Tap(sheet.stickerpanel!.Transform.GetChild(0).GameObject);
        f.Seconds(texturrescenecontroller.SlideSeconds + 0.1f);
        f.Tap(sheet.nailpoliselector!.Transform.GetChild(1).GameObject);
        f.Seconds(texturrescenecontroller.BottleSeconds + 0.1f);
        Brush(f);
        f.Engine.Frames(1);
        f.Tap(sheet.nextblend!);
        Assert.True(sheet.stickerblend);
        Assert.True(SalonFixture.Shared.indications[2]!.ActiveSelf);
        var peel = sheet.stickeranim!;
        // A second without a touch leaves the animation at its start, which shows that the peel
        // does not run on time alone.
        f.Seconds(1f);
        Assert.Equal(0f, peel.NormalizedTime, 3);

        var at = SalonFixture.OnScreen(SalonFixture.Shared.activecover!.Transform.Position + new System.Numerics.Vector3(0f, 0.06f, 0.3f));
        f.Engine.Input.Feed.PointerDown(at);
        // The finger moves 6 pixels a frame, 20 frames one way and 20 back, so it strays at most
        // 120 pixels from its start. The loop ends when the peel lets go of the swipe, or after
        // 120 frames.
        for (int i = 0; i < 120 && sheet.stickerblend; i++)
        {
            at += new System.Numerics.Vector2(0f, i % 40 < 20 ? 6f : -6f);
            f.Engine.Input.Feed.PointerMove(at);
            f.Engine.Frames(1);
        }
        f.Engine.Input.Feed.PointerUp(at);
        Assert.False(sheet.stickerblend);
        // The swipe gives up control at half way. The margin up to 0.6 allows for the last frame's
        // step overshooting.
        Assert.InRange(peel.NormalizedTime, 0.5f, 0.6f);
        // The finger is up by now, so the rest of the peel has to finish unaided before the sheet
        // and its hint are hidden.
        f.Seconds(1f);
        Assert.False(sheet.stickerparent!.ActiveSelf);
        Assert.False(SalonFixture.Shared.indications[2]!.ActiveSelf);
        Assert.True(SalonFixture.Shared.nextbutton!.ActiveSelf);
    }
}
