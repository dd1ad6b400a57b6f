using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class JackCleaningTests
{
    private const int Pieces = 12;

    /// <summary>The phone's dust (hidden until the step shows it): a row of pieces held in place, each a trigger box.</summary>
    private static List<GameObject> Dust(PhoneDesk d)
    {
        var dust = PhoneDesk.Hidden("Dust", d.Phone.Transform);
        d.Bench.DustObects = dust;
        var pieces = new List<GameObject>();
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject($"Piece{i}", dust.Transform);
            piece.Transform.Position = new Vector3(i * 2f, 5f, 0f);
            var body = piece.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezeAll;
            piece.AddComponent<BoxCollider>().IsTrigger = true;
            piece.AddComponent<DustParticles>();
            pieces.Add(piece);
        }
        return pieces;
    }

    private static GameObject JackStep()
    {
        var step = GameObject.CreateTemplate("JeckCleaning");
        var manager = step.AddComponent<JeckCleaningManager>();
        manager.Jaeck = PhoneDesk.Hidden("Pin", step.Transform);
        manager.Jaeck.Tag = "Pen";
        manager.Jaeck.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        return step;
    }

    private static void Touch(PhoneDesk d, GameObject tool, GameObject piece)
    {
        tool.Transform.Position = piece.Transform.Position;
        d.Frames(1);
        tool.Transform.Position = new Vector3(-20f, -20f, 0f);
        d.Frames(1);
    }

    private static bool Fell(GameObject piece) =>
        piece.GetComponent<Rigidbody>() is { UseGravity: true, Constraints: RigidbodyConstraints.None } && !piece.GetComponent<BoxCollider>()!.Enabled;

    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 6)]
    [InlineData(9, 1)]
    public void The_pin_knocks_pieces_out_and_the_tenth_counted_piece_turns_the_phone_back(int countBefore, int piecesToDone)
    {
        using var d = new PhoneDesk();
        var pieces = Dust(d);
        var endPose = new GameObject("cameraEndMobilePos");
        endPose.Transform.Position = new Vector3(0f, -1f, -6f);
        d.Bench.cameraEndMobilePos = endPose;
        d.Bench.DustCount = countBefore;
        var step = d.Begin(JackStep());
        d.Frames(1);
        Assert.Equal(GameManger.MobileToJeckPos, d.Phone.CurrentStateName);
        Assert.True(d.Bench.DustObects!.ActiveSelf);

        var pin = JeckCleaningManager.Instance!.Jaeck!;
        Assert.False(pin.ActiveSelf);
        JeckCleaningManager.Instance.StartActivity(); // the phone has turned
        Assert.True(pin.ActiveSelf);

        for (int i = 0; i < piecesToDone - 1; i++)
        {
            Touch(d, pin, pieces[i]);
            Assert.True(Fell(pieces[i]));
        }
        Assert.False(d.Ui.LevelUpBtn!.ActiveSelf);
        Assert.True(step.ActiveSelf);
        Assert.Equal(GameManger.MobileToJeckPos, d.Phone.CurrentStateName);

        Touch(d, pin, pieces[piecesToDone - 1]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.CurrentStateName);
        Assert.True(d.Ui.LevelUpBtn.ActiveSelf);
        Assert.False(step.ActiveSelf);
        Assert.Equal(countBefore + piecesToDone, d.Bench.DustCount);
        Assert.False(Fell(pieces[piecesToDone]));

        d.Engine.Seconds(1.1f);
        Assert.True(Vector3.Distance(endPose.Transform.Position, d.Camera.Transform.Position) < 1e-3f);
        Assert.True(pieces[0].Transform.Position.Y < 4f, "a knocked piece falls away");
    }

    [Fact]
    public void Only_the_pen_moves_dust_and_every_piece_past_the_tenth_repeats_the_hand_over()
    {
        using var d = new PhoneDesk();
        var pieces = Dust(d);
        var step = d.Begin(JackStep());
        d.Frames(1);
        var stick = new GameObject("Stick");
        stick.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        Touch(d, stick, pieces[0]);
        Assert.False(Fell(pieces[0]));
        Assert.Equal(0, d.Bench.DustCount);

        // A second pen outside the step, so pieces can still be touched once the step is hidden.
        var pen = new GameObject("Pen") { Tag = "Pen" };
        pen.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        d.Bench.DustCount = 9;
        Touch(d, pen, pieces[1]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.CurrentStateName);

        d.Phone.Play("Idle");
        d.Ui.LevelUpBtn!.SetActive(false);
        Touch(d, pen, pieces[2]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.CurrentStateName);
        Assert.True(d.Ui.LevelUpBtn.ActiveSelf);
        Assert.False(step.ActiveSelf);
        Assert.Equal(11, d.Bench.DustCount);
    }

    [Fact]
    public void The_pin_comes_out_in_the_dusts_plane_and_a_drag_over_a_piece_knocks_it_out()
    {
        using var d = new PhoneDesk();
        d.Engine.Screen.SetSize(540, 960);
        var station = new GameObject("cameraToJeckPos");
        station.Transform.Position = new Vector3(0f, 6f, -2f);
        station.Transform.LookAt(new Vector3(0f, 2f, 0f));
        d.Bench.cameraToJeckPos = station;
        // The jack a good way nearer the camera than the pin's resting place, as on the turned phone.
        var dust = Game.Content.Phones.JackDust.Build(d.Phone.Transform, new Vector3(0.1f, 3.1f, -0.4f));
        d.Bench.DustObects = dust;
        var step = d.Begin(Game.Content.Steps.JackTemplate.Build());
        var pin = step.GetComponent<JeckCleaningManager>()!.Jaeck!;
        d.Engine.Seconds(1.1f); // the camera settles at its station
        var before = d.ScreenOf(pin.Transform.Position);
        JeckCleaningManager.Instance!.StartActivity();

        var forward = station.Transform.Forward;
        Assert.Equal(Vector3.Dot(dust.Transform.Position - station.Transform.Position, forward),
            Vector3.Dot(pin.Transform.Position - station.Transform.Position, forward), 3);
        Assert.True(Vector2.Distance(before, d.ScreenOf(pin.Transform.Position)) < 0.5f, "the pin keeps its place on screen");

        var piece = dust.Transform.GetChild(0).GameObject;
        var to = d.ScreenOf(piece.Transform.Position);
        d.Engine.Input.Feed.PointerDown(before);
        d.Frames(1);
        for (int i = 1; i <= 20; i++)
        {
            d.Engine.Input.Feed.PointerMove(Vector2.Lerp(before, to, i / 20f));
            d.Frames(1);
        }
        d.Engine.Input.Feed.PointerUp(to);
        d.Frames(1);
        Assert.True(Fell(piece));
    }
}
