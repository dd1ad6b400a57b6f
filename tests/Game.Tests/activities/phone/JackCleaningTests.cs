using System.Numerics;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// Jack cleaning on the dusty phone level of the game's main scene: the real phone turns its jack up, and
/// the pin the finger steers knocks out the real dust, whose pieces sit so close that one poke may take several.
/// </summary>
public sealed class JackCleaningTests
{
    /// <summary>The piece whose fall turns the phone back: from the tenth on.</summary>
    private const int PiecesForDone = 10;

    private static GameObject Pin(MainSceneBench b) => MainSceneBench.Child(b.Live!, "Pin");

    private static List<GameObject> Pieces(MainSceneBench b)
    {
        var dust = b.Bench.DustObects!.Transform;
        return [.. Enumerable.Range(0, dust.ChildCount).Select(i => dust.GetChild(i).GameObject)];
    }

    private static bool Fell(GameObject piece) =>
        piece.GetComponent<Rigidbody>() is { UseGravity: true, Constraints: RigidbodyConstraints.None } && !piece.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>The jack step begun, its camera at the jack, and the phone's own turn run until its event brings the pin out.</summary>
    internal static MainSceneBench AtTheJack(Action<GameObject>? tune = null, Action<MainSceneBench>? chosen = null)
    {
        var b = new MainSceneBench();
        b.Begin(JackTemplate.Name, tune: tune, chosen: () => chosen?.Invoke(b));
        for (int i = 0; i < 60 * 2 && !Pin(b).ActiveSelf; i++) b.Engine.Frames(1);
        Assert.True(Pin(b).ActiveSelf, "the phone's turn never brought the pin out");
        return b;
    }

    /// <summary>A finger drags the pin from where it is onto <paramref name="piece"/> and lifts.</summary>
    internal static void Poke(MainSceneBench b, GameObject piece)
    {
        var (from, to) = (b.OnScreen(Pin(b).Transform.Position), b.OnScreen(piece.Transform.Position));
        b.Press(from);
        for (int i = 1; i <= 10; i++) b.Move(Vector2.Lerp(from, to, i / 10f));
        b.Release(to);
    }

    /// <summary>Pokes at the pieces still in until the phone turns back.</summary>
    internal static void KnockUntilDone(MainSceneBench b)
    {
        foreach (var piece in Pieces(b))
        {
            if (!Fell(piece)) Poke(b, piece);
            if (b.Ui.LevelUpBtn!.ActiveSelf) return;
        }
        Assert.Fail($"the phone never turned back; {b.Bench.DustCount} pieces out");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_pin_knocks_pieces_out_and_the_tenth_counted_piece_turns_the_phone_back(int countBefore)
    {
        using var b = AtTheJack();
        var step = b.Live!;
        var phone = b.Bench.MobileAnimator!;
        var pieces = Pieces(b);
        b.Bench.DustCount = countBefore;
        Assert.Equal(GameManger.MobileToJeckPos, phone.CurrentStateName);
        Assert.True(b.Bench.DustObects!.ActiveSelf);

        foreach (var piece in pieces)
        {
            if (Fell(piece)) continue;
            Poke(b, piece);
            // Every fall counts once, however many one poke takes.
            Assert.Equal(countBefore + pieces.Count(Fell), b.Bench.DustCount);
            bool done = b.Bench.DustCount >= PiecesForDone;
            // Done hides the step and its pin at once, so a piece further along the drag may stay in.
            Assert.True(Fell(piece) || done, "a piece the pin was dragged onto stayed in");
            Assert.Equal(done, b.Ui.LevelUpBtn!.ActiveSelf);
            Assert.Equal(!done, step.ActiveSelf);
            Assert.Equal(done ? GameManger.JeckToMobile : GameManger.MobileToJeckPos, phone.CurrentStateName);
            if (done) break;
        }
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf, $"the phone never turned back; {b.Bench.DustCount} pieces out");

        var fallen = pieces.First(Fell);
        float y = fallen.Transform.Position.Y;
        b.Engine.Seconds(1.1f);
        Assert.True(Vector3.Distance(b.Bench.cameraEndMobilePos!.Transform.Position, b.Camera.Transform.Position) < 1e-3f);
        Assert.True(fallen.Transform.Position.Y < y - 0.1f, "a knocked piece falls away");
    }

    [Fact]
    public void Only_the_pen_moves_dust_and_every_piece_past_the_tenth_repeats_the_hand_over()
    {
        using var b = AtTheJack();
        var step = b.Live!;
        var phone = b.Bench.MobileAnimator!;
        var pieces = Pieces(b);
        void Touch(GameObject tool, GameObject piece)
        {
            tool.Transform.Position = piece.Transform.Position;
            b.Engine.Frames(1);
            tool.Transform.Position = new Vector3(-20f, -20f, 0f);
            b.Engine.Frames(1);
        }

        var stick = new GameObject("Stick");
        stick.AddComponent<BoxCollider>().Size = new Vector3(0.12f);
        Touch(stick, pieces[0]);
        Assert.DoesNotContain(pieces, Fell);
        Assert.Equal(0, b.Bench.DustCount);

        // A second pen outside the step, so pieces can still be touched once the step is hidden; and one piece in
        // reach at a time (the others' triggers off), so each touch counts exactly one.
        var pen = new GameObject("Pen") { Tag = "Pen" };
        pen.AddComponent<BoxCollider>().Size = new Vector3(0.12f);
        void TouchOnly(GameObject piece)
        {
            foreach (var p in pieces) p.GetComponent<BoxCollider>()!.Enabled = p == piece;
            Touch(pen, piece);
        }
        b.Bench.DustCount = PiecesForDone - 2;
        TouchOnly(pieces[0]);
        Assert.True(Fell(pieces[0]));
        Assert.Equal(PiecesForDone - 1, b.Bench.DustCount);
        Assert.Equal(GameManger.MobileToJeckPos, phone.CurrentStateName);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.True(step.ActiveSelf);

        TouchOnly(pieces[1]);
        Assert.Equal(PiecesForDone, b.Bench.DustCount);
        Assert.Equal(GameManger.JeckToMobile, phone.CurrentStateName);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.False(step.ActiveSelf);

        phone.Play(GameManger.MobileToJeckPos);
        b.Ui.LevelUpBtn.SetActive(false);
        TouchOnly(pieces[2]);
        Assert.Equal(GameManger.JeckToMobile, phone.CurrentStateName);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal(PiecesForDone + 1, b.Bench.DustCount);
    }

    [Fact]
    public void The_pin_comes_out_in_the_dusts_plane_and_a_drag_over_a_piece_knocks_it_out()
    {
        using var b = AtTheJack();
        var pin = Pin(b);
        var station = b.Bench.cameraToJeckPos!.Transform;
        var dust = b.Bench.DustObects!.Transform;
        Assert.Equal(station.Position, b.Camera.Transform.Position);

        var forward = station.Forward;
        Assert.Equal(Vector3.Dot(dust.Position - station.Position, forward), Vector3.Dot(pin.Transform.Position - station.Position, forward), 3);
        Assert.True(Vector2.Distance(b.OnScreen(JackTemplate.PinRest), b.OnScreen(pin.Transform.Position)) < 0.5f, "the pin keeps its place on screen");

        var piece = dust.GetChild(0).GameObject;
        Poke(b, piece);
        Assert.True(Fell(piece));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, 1f)]
    public void A_long_drag_off_the_screen_leaves_the_pin_in_view(float dx, float dy)
    {
        using var b = AtTheJack();
        var pin = Pin(b).Transform;
        var from = b.OnScreen(pin.Position);
        float depth = b.Camera.WorldToScreenPoint(pin.Position).Z;
        b.Press(from);
        for (int i = 1; i <= 40; i++) b.Move(from + new Vector2(dx, dy) * (60f * i));
        b.Release(from + new Vector2(dx, dy) * 2400f);

        var at = b.OnScreen(pin.Position);
        Assert.InRange(at.X, 0f, b.Engine.Screen.Width);
        Assert.InRange(at.Y, 0f, b.Engine.Screen.Height);
        // Held back across the view, not pushed away from it (or through the table).
        Assert.Equal(depth, b.Camera.WorldToScreenPoint(pin.Position).Z, 2);
    }
}
