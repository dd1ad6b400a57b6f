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
        var dust = PhoneDesk.Hidden("Dust", d.Phone.transform);
        d.Bench.DustObects = dust;
        var pieces = new List<GameObject>();
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject($"Piece{i}", dust.transform);
            piece.transform.position = new Vector3(i * 2f, 5f, 0f);
            var body = piece.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.constraints = RigidbodyConstraints.FreezeAll;
            piece.AddComponent<BoxCollider>().isTrigger = true;
            piece.AddComponent<DustParticles>();
            pieces.Add(piece);
        }
        return pieces;
    }

    private static GameObject JackStep()
    {
        var step = GameObject.CreateTemplate("JeckCleaning");
        var manager = step.AddComponent<JeckCleaningManager>();
        manager.Jaeck = PhoneDesk.Hidden("Pin", step.transform);
        manager.Jaeck.tag = "Pen";
        manager.Jaeck.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        return step;
    }

    private static void Touch(PhoneDesk d, GameObject tool, GameObject piece)
    {
        tool.transform.position = piece.transform.position;
        d.Frames(1);
        tool.transform.position = new Vector3(-20f, -20f, 0f);
        d.Frames(1);
    }

    private static bool Fell(GameObject piece) =>
        piece.GetComponent<Rigidbody>() is { useGravity: true, constraints: RigidbodyConstraints.None } && !piece.GetComponent<BoxCollider>()!.enabled;

    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 6)]
    [InlineData(9, 1)]
    public void The_pin_knocks_pieces_out_and_the_tenth_counted_piece_turns_the_phone_back(int countBefore, int piecesToDone)
    {
        using var d = new PhoneDesk();
        var pieces = Dust(d);
        var endPose = new GameObject("cameraEndMobilePos");
        endPose.transform.position = new Vector3(0f, -1f, -6f);
        d.Bench.cameraEndMobilePos = endPose;
        d.Bench.DustCount = countBefore;
        var step = d.Begin(JackStep());
        d.Frames(1);
        Assert.Equal(GameManger.MobileToJeckPos, d.Phone.currentStateName);
        Assert.True(d.Bench.DustObects!.activeSelf);

        var pin = JeckCleaningManager.Instance!.Jaeck!;
        Assert.False(pin.activeSelf);
        JeckCleaningManager.Instance.StartActivity(); // the phone has turned
        Assert.True(pin.activeSelf);

        for (int i = 0; i < piecesToDone - 1; i++)
        {
            Touch(d, pin, pieces[i]);
            Assert.True(Fell(pieces[i]));
        }
        Assert.False(d.Ui.LevelUpBtn!.activeSelf);
        Assert.True(step.activeSelf);
        Assert.Equal(GameManger.MobileToJeckPos, d.Phone.currentStateName);

        Touch(d, pin, pieces[piecesToDone - 1]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.currentStateName);
        Assert.True(d.Ui.LevelUpBtn.activeSelf);
        Assert.False(step.activeSelf);
        Assert.Equal(countBefore + piecesToDone, d.Bench.DustCount);
        Assert.False(Fell(pieces[piecesToDone]));

        d.Engine.Seconds(1.1f);
        Assert.True(Vector3.Distance(endPose.transform.position, d.Camera.transform.position) < 1e-3f);
        Assert.True(pieces[0].transform.position.Y < 4f, "a knocked piece falls away");
    }

    [Fact]
    public void Only_the_pen_moves_dust_and_every_piece_past_the_tenth_repeats_the_hand_over()
    {
        using var d = new PhoneDesk();
        var pieces = Dust(d);
        var step = d.Begin(JackStep());
        d.Frames(1);
        var stick = new GameObject("Stick");
        stick.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        Touch(d, stick, pieces[0]);
        Assert.False(Fell(pieces[0]));
        Assert.Equal(0, d.Bench.DustCount);

        // A second pen outside the step, so pieces can still be touched once the step is hidden.
        var pen = new GameObject("Pen") { tag = "Pen" };
        pen.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        d.Bench.DustCount = 9;
        Touch(d, pen, pieces[1]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.currentStateName);

        d.Phone.Play("Idle");
        d.Ui.LevelUpBtn!.SetActive(false);
        Touch(d, pen, pieces[2]);
        Assert.Equal(GameManger.JeckToMobile, d.Phone.currentStateName);
        Assert.True(d.Ui.LevelUpBtn.activeSelf);
        Assert.False(step.activeSelf);
        Assert.Equal(11, d.Bench.DustCount);
    }
}
