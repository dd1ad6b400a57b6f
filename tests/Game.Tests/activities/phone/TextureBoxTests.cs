using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class TextureBoxTests
{
    private static DipController Dip(TextureBoxManager box) => box.GetComponentInChildren<DipController>()!;

    private static Color BrushColour(GameObject? drop) => drop!.GetComponent<SphereBrush>()!.Color;

    [Fact]
    public void Creation_takes_the_camera_and_hands_the_plane_to_the_workbench_and_reports_the_step()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        Assert.Same(box, TextureBoxManager.Instance);
        Assert.Same(box.PlaneOfTextureBox, s.Desk.Bench.PlaneOfTextureBox);
        Assert.Equal(["D1_A0_TextureBox_Completed"], s.Sent);
    }

    [Fact]
    public void A_second_box_destroys_itself_but_still_reports_and_leaves_the_plane_alone()
    {
        using var s = new DipAndFilmDesk();
        var first = s.BeginBox();
        var second = EngineObject.Instantiate(s.BoxTemplate("TextureBoxActivity"));
        s.Engine.Frames(2);
        Assert.True(second == null);
        Assert.Same(first, TextureBoxManager.Instance);
        Assert.Same(first.PlaneOfTextureBox, s.Desk.Bench.PlaneOfTextureBox);
        Assert.Equal(["D1_A0_TextureBox_Completed", "D1_A0_TextureBox_Completed"], s.Sent);
    }

    [Fact]
    public void A_box_under_another_name_reports_nothing()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox("GlitterBox");
        box.ActivityDone();
        Assert.Empty(s.Sent);
    }

    [Fact]
    public void Four_drops_never_reveal_the_done_button_and_every_later_drop_keeps_it()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        var done = box.PaintItems[4]!;
        for (int drop = 1; drop <= 6; drop++)
        {
            s.Drip1();
            Assert.True(done.ActiveSelf == drop >= 5, $"after drop {drop}");
        }
        Assert.Equal(6, Dip(box).counter);
        Assert.Equal(6, s.Desk.Haptics);
        Assert.Same(s.Drip, s.Desk.Sounds.efxSource.Clip);
    }

    [Fact]
    public void Each_drop_hands_the_colours_one_drop_out_and_the_box_plane_shows_them_as_rings()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        var dip = Dip(box);
        s.Drip1();
        dip.BottelSelection(1);
        s.Drip1();

        Assert.Equal([Color.Blue, Color.Red, Color.White], dip.Paints.Select(BrushColour));
        // Newest in the middle, then each older colour one ring further out.
        Assert.Equal((Color32)Color.Blue, DipAndFilmDesk.PlaneAtOffset(box, 0f));
        Assert.Equal((Color32)Color.Red, DipAndFilmDesk.PlaneAtOffset(box, 0.22f));
        Assert.Equal((Color32)Color.White, DipAndFilmDesk.PlaneAtOffset(box, 0.38f));
        Assert.Equal((Color32)Color.White, DipAndFilmDesk.PlaneAtOffset(box, 0.9f));
    }

    [Fact]
    public void With_a_single_drop_a_drop_only_recolours_it()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        var dip = Dip(box);
        var only = dip.Paints[0];
        dip.Paints = [only];
        dip.BottelSelection(2);
        s.Drip1();
        Assert.Equal(Color.Green, BrushColour(only));
        Assert.Equal((Color32)Color.Green, DipAndFilmDesk.PlaneAtOffset(box, 0f));
    }

    [Fact]
    public void The_bottle_shows_a_new_colour_half_a_second_late_while_the_next_drop_uses_it_at_once()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        var dip = Dip(box);
        s.Engine.Seconds(0.6f);
        Assert.Equal(Color.Red, dip.bottelMAt!.Color);

        dip.BottelSelection(1);
        var bottle = DipAndFilmDesk.BottleOnScreen(s.Desk);
        s.Press(bottle);
        Assert.Equal(Color.Blue, BrushColour(dip.Paints[0]));
        Assert.Equal(Color.Red, dip.bottelMAt.Color);

        // A second choice inside the wait: the first wait ends on the colour chosen last, long before the second's.
        s.Engine.Seconds(0.25f);
        dip.BottelSelection(2);
        s.Engine.Seconds(0.27f);
        Assert.Equal(Color.Green, dip.bottelMAt.Color);
    }

    [Fact]
    public void The_phases_follow_the_done_buttons_and_the_mixing_done_turns_the_phone_over_the_box()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        box.ActivityDoneForPaint();
        Assert.All(box.PaintItems, item => Assert.False(item!.ActiveSelf));
        Assert.All(box.MixingItems, item => Assert.True(item!.ActiveSelf));
        Assert.False(box.Controller!.ActiveSelf);

        box.ActivityDone();
        Assert.All(box.MixingItems, item => Assert.False(item!.ActiveSelf));
        Assert.True(box.Controller.ActiveSelf);
        Assert.True(s.Desk.Phone.IsInState(GameManger.MobileToTextureBoxAnim));
        Assert.Equal(["D1_A0_TextureBox_Completed", "D1_A0_TextureBox_Completed"], s.Sent);
    }

    [Fact]
    public void Only_drags_push_the_phone_into_the_box_and_past_the_rim_it_runs_out_by_itself()
    {
        using var s = new DipAndFilmDesk();
        var box = s.BeginBox();
        box.ActivityDoneForPaint();
        box.ActivityDone();
        s.Engine.Seconds(1f); // the dip state stops itself over the box
        var phone = s.Desk.Phone;
        Assert.True(s.Desk.Bench.CanAnimateByCode);
        Assert.Equal(0f, phone.Speed);
        float atRim = phone.NormalizedTime;

        var at = s.AreaOnScreen;
        s.Press(at);
        s.Move(at + new Vector2(30, 0));
        s.Move(at + new Vector2(60, 0));
        float dragged = phone.NormalizedTime;
        Assert.True(dragged > atRim);
        Assert.False(box.Controller!.GetComponent<MobileDipAnimController>()!.HandIndication!.ActiveSelf);

        for (int i = 0; i < 10; i++) s.Move(at + new Vector2(60, 0));
        Assert.Equal(dragged, phone.NormalizedTime);
        s.Release(at + new Vector2(60, 0));
        s.Engine.Frames(10);
        Assert.Equal(dragged, phone.NormalizedTime);

        DragPastTheRim(s);
        Assert.Equal(1f, phone.NormalizedTime, 3);
    }

    /// <summary>Drags on until the phone is out past the rim, where the clip takes over and plays to its end.</summary>
    private static void DragPastTheRim(DipAndFilmDesk s)
    {
        var at = s.AreaOnScreen;
        s.Press(at);
        for (int i = 0; i < 120 && s.Desk.Bench.CanAnimateByCode; i++) s.Move(at + new Vector2(i % 2 == 0 ? 0 : 30, 0));
        Assert.False(s.Desk.Bench.CanAnimateByCode);
        s.Release(at);
        s.Engine.Seconds(1f);
    }

    [Fact]
    public void The_phone_comes_out_of_the_box_wearing_the_pattern_the_drops_painted()
    {
        using var s = new DipAndFilmDesk();
        var cover = s.Desk.Back.AddComponent<MeshRenderer>();
        cover.SharedMaterials.Add(new Material(ShaderKind.Lit, "tint"));
        cover.SharedMaterials.Add(new Material(ShaderKind.Lit, "surface"));
        var target = new Texture2D(DipAndFilmDesk.PlaneSize, DipAndFilmDesk.PlaneSize, "texture box copy");
        s.Desk.Bench.TextureOfTextureBox = target;

        var box = s.BeginBox();
        Dip(box).BottelSelection(1);
        s.Drip1();
        box.ActivityDoneForPaint();
        box.ActivityDone();
        s.Engine.Seconds(1f);
        // The pattern goes on as the phone comes up out of the paint, while the drag still drives it.
        var at = s.AreaOnScreen;
        s.Press(at);
        for (int i = 0; i < 120 && !ReferenceEquals(cover.SharedMaterials[1].MainTexture, target); i++) s.Move(at + new Vector2(i % 2 == 0 ? 0 : 30, 0));
        s.Release(at);

        Assert.Same(target, cover.SharedMaterials[1].MainTexture);
        var plane = box.PlaneOfTextureBox!.GetComponent<PaintableTexture>()!.PaintTexture!;
        Assert.Equal(plane.Pixels, target.Pixels);
        Assert.Equal((Color32)Color.Blue, target.GetPixel32(DipAndFilmDesk.PlaneSize / 2, DipAndFilmDesk.PlaneSize / 2));
        // The level-up button follows a second after the hand-off.
        s.Engine.Seconds(0.8f);
        Assert.False(s.Desk.Ui.LevelUpBtn!.ActiveSelf);
        s.Engine.Seconds(0.3f);
        Assert.True(s.Desk.Ui.LevelUpBtn.ActiveSelf);
    }
}
