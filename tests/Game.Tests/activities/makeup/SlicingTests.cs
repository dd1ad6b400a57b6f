/*
 * Plays the cutting board from the whole vegetable to the slices in the blender's jug. Nothing is
 * opened in a constructor: a test calls Board, which opens the level, runs one frame and returns
 * the step's PimpleManager. Two tests go by taps, in the order vegetable, knife, next button. The
 * other two call MoveBoard and GoToJuicerBtn directly, to check the cut count and the falling
 * pieces without waiting for the knife. The next button becoming active is the sign that cutting
 * is over.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.makeup;

/// <summary>The cutting board of the cucumber level, on the main scene, played by pointer input.</summary>
public sealed class SlicingTests : IDisposable
{
    private const int CucumberLevel = 5;
    private readonly MakeupDesk _d = new(CucumberLevel);

    public void Dispose() => _d.Dispose();

    private PimpleManager Board()
    {
        _d.Open();
        _d.Engine.Frames(1);
        return PimpleManager.Instance!;
    }

    /// <summary>
    /// A slice is a child of the vegetable with a mesh collider; children without one are not
    /// counted.
    /// </summary>
    private static int Slices(PimpleManager board) => board.Kheera!.GetComponentsInChildren<MeshCollider>().Length;

    [Fact]
    public void The_vegetable_is_cut_into_its_slices_by_one_press_and_only_then_the_next_button_shows()
    {
        var board = Board();
        Assert.Same(MakeupDesk.Bench.TexturesList[MakeupPalettes.SlicedVegetables].textures[MakeupPalettes.Cucumber], MakeupDesk.Bench.ColorChanger!.rippleColor);
        var vegetable = MakeupDesk.Box(board.Kheera);
        _d.Tap(vegetable, "the vegetable");
        var knife = MakeupDesk.Box(board.KnifeOrg);
        _d.Tap(knife, "the knife");
        var controller = board.KnifeOrg!.GetComponent<KnifeController>()!;
        Assert.True(controller.mousedown);
        // One tap starts the knife but does not finish the job, so the button must still be hidden
        // here.
        Assert.False(board.ToNextBtn!.ActiveSelf);
        // A second tap on either changes nothing; the knife goes on chopping by itself.
        _d.Tap(vegetable, "the vegetable again");
        _d.WaitFor(() => board.ToNextBtn.ActiveSelf, "the cutting to finish");
        Assert.False(board.Kheera!.GetComponent<MouseDown>()!.workDone);
        Assert.Equal(SlicingTemplate.Slices, Slices(board));

        _d.Tap(board.ToNextBtn);
        // Waits for both, since the jug's pieces and the blender button's collider are separate
        // signs of readiness.
        _d.WaitFor(() => board.JugPieces!.ActiveSelf && BlenderManger.Instance!.blenderBtn!.Enabled, "the slices in the jug and the blender ready");
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }

    /// <summary>Whether a hint's hand is on the screen: its anchor shown and the hand under it not put away.</summary>
    private static bool Showing(GameObject? hint) =>
        hint && hint.ActiveInHierarchy && hint.GetComponentsInChildren<Game.Content.Steps.TouchHint>().Length > 0;

    [Fact]
    public void A_hand_points_at_the_knife_once_the_vegetable_is_on_the_board_and_at_the_button_once_the_slices_are_in()
    {
        var board = Board();
        Assert.True(Showing(board.Indications[0]), "the vegetable's hint");
        _d.Tap(MakeupDesk.Box(board.Kheera), "the vegetable");
        // Gives the vegetable time to settle on the board and the knife's hint time to appear.
        _d.Engine.Seconds(1.5f);
        // The press that took the vegetable is over before the knife's hint shows; it must not put that hint away.
        Assert.True(Showing(board.Indications[1]), "the knife's hint");
        _d.Tap(MakeupDesk.Box(board.KnifeOrg), "the knife");
        Assert.False(Showing(board.Indications[1]));

        _d.WaitFor(() => board.ToNextBtn!.ActiveSelf, "the cutting to finish");
        _d.Tap(board.ToNextBtn!);
        var blender = BlenderManger.Instance!;
        _d.WaitFor(() => blender.blenderBtn!.Enabled, "the blender ready");
        _d.Engine.Frames(2);
        Assert.True(Showing(blender.indication), "the hint to hold the button");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void However_the_board_is_turned_cutting_ends_after_one_cut_fewer_than_the_slices(float turn)
    {
        var board = Board();
        board.CuttingBoard!.Transform.EulerAngles = new Vector3(0f, turn, 0f);
        int cuts = 0;
        // The cap of 50 turns a board that never finishes into a failed assertion instead of an
        // endless loop.
        while (!board.ToNextBtn!.ActiveSelf && cuts < 50)
        {
            board.MoveBoard();
            cuts++;
        }
        // The button must show on exactly the call that brings the count to
        // SlicingTemplate.Slices, at any of the three turns, so the end of cutting may not depend
        // on the board's world rotation.
        Assert.Equal(SlicingTemplate.Slices, cuts);
    }

    [Fact]
    public void Only_pieces_with_a_mesh_collider_fall_and_the_jug_swallows_only_tagged_pieces()
    {
        var board = Board();
        // A child with no mesh collider, to prove that GoToJuicerBtn gives a body only to real
        // slices.
        var plain = new GameObject("Stalk", board.Kheera!.Transform);
        // Shown by hand, as if the cutting had already finished.
        board.ToNextBtn!.SetActive(true);
        board.GoToJuicerBtn();
        Assert.All(board.Kheera.GetComponentsInChildren<MeshCollider>(), c =>
        {
            Assert.True(c.Convex);
            Assert.NotNull(c.GetComponent<Rigidbody>());
        });
        Assert.Null(plain.GetComponent<Rigidbody>());

        var swallow = board.GetComponentInChildren<GetObjToDell>()!;
        var tagged = new GameObject("Tagged") { Tag = GetObjToDell.CutingObj };
        var other = new GameObject("Other");
        foreach (var go in (GameObject[])[tagged, other])
        {
            // Both start three units above the swallowing trigger and differ only in their tag.
            // When the tagged one is hidden the other has been falling just as long, so its
            // staying active shows that the tag decides.
            go.Transform.Position = swallow.Transform.Position + new Vector3(0f, 3f, 0f);
            go.AddComponent<SphereCollider>().Radius = 0.05f;
            go.AddComponent<Rigidbody>();
        }
        _d.WaitFor(() => !tagged.ActiveSelf, "the tagged piece to fall in", 3f);
        Assert.True(other.ActiveSelf);
    }
}
