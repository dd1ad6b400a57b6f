using System.Collections;
using Game.activities.makeup;
using Platform.Physics;

namespace Game.Demo.Steps;

/// <summary>The board's half of the slicing step: the vegetable onto the board, one press on the knife, and the next button once it is all cut.</summary>
public static class SlicingMoves
{
    public static IEnumerator Cut(Autoplay demo, PimpleManager board)
    {
        yield return MakeupMoves.Tap(demo, board.Kheera ? board.Kheera.GetComponent<BoxCollider>() : null, "the vegetable");
        yield return MakeupMoves.Tap(demo, board.KnifeOrg ? board.KnifeOrg.GetComponent<BoxCollider>() : null, "the knife");
        demo.WaitingOn = "waiting for the cutting to finish";
        while (!DemoView.Shown(board.ToNextBtn))
        {
            demo.MadeProgress();
            yield return null;
        }
        yield return DemoMoves.TapWhenReady(demo, board.ToNextBtn);
        demo.WaitingOn = "waiting for the slices to go into the jug";
    }
}
