/*
 * Runs an endless scripted tour as nested coroutines: Play clicks a tab, PlayPage picks that
 * page's script by object name, and the scripts are built from Click and Drag, which feed pointer
 * events to the engine's input. Targets are found by object name or by projecting world points
 * through the main camera, so both must agree with what the pages build. Click and Drag share a
 * press counter with Update, which uses it to tell the demo's presses from the visitor's and stops
 * every coroutine on the first foreign one.
 */
using System.Collections;
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Plays the showcase by itself through the engine's injected input, the same path a real pointer
/// takes: it clicks each tab in turn and works the page (sprays a stroke, wipes the dust, scrolls the
/// list...). The first press the demo did not make itself hands the showcase to the visitor for good.
/// </summary>
public sealed class ShowcaseDemo : Behaviour
{
    public ShowcaseTabs? tabs;
    public float startDelay = 0.5f;
    /// <summary>
    /// The least time a page stays up after its tab click; a script that runs longer is not cut
    /// short.
    /// </summary>
    public float pageSeconds = 4f;

    [NonSerializedState] public bool handedOver;
    /// <summary>
    /// Presses injected by Click and Drag that Update has not yet seen. Anything that injects a
    /// press must raise it, or Update takes that press for the visitor's.
    /// </summary>
    private int _ownPresses;

    protected override void Start() => StartCoroutine(Play());

    protected override void Update()
    {
        if (handedOver || !Engine.Input.GetMouseButtonDown(0)) return;
        // Each press seen uses up one count, so a press arriving at zero must come from outside
        // the demo.
        if (_ownPresses > 0) { _ownPresses--; return; }
        handedOver = true;
        StopAllCoroutines();
    }

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(startDelay);
        while (tabs is not null)
        {
            for (int i = 0; i < tabs.pages.Count; i++)
            {
                // tabs.tabs is indexed in step with tabs.pages, so it needs a button for each
                // page.
                yield return Click(Centre(tabs.tabs[i].RectTransform));
                double started = Engine.Time.Time;
                yield return PlayPage(tabs.pages[i]);
                // Pads the page with what its script left over: a script taking 2.5 s of the
                // default 4 is followed by a 1.5 s wait.
                float left = pageSeconds - (float)(Engine.Time.Time - started);
                if (left > 0f) yield return new WaitForSeconds(left);
            }
        }
    }

    /// <summary>
    /// The names are "Page " plus the titles set in ShowcaseScene.Build. A title without a case
    /// here gets the empty script, so its page is simply shown for pageSeconds.
    /// </summary>
    private IEnumerator PlayPage(GameObject page) => page.Name switch
    {
        "Page Tweens" => PlayTweens(page),
        "Page Motion" => PlayMotion(page),
        "Page UI" => PlayWidgets(page),
        "Page Paint" => PlayPainting(page),
        "Page Audio & FX" => PlayAudioFx(page),
        "Page Ripple" => PlayRipple(page),
        _ => Nothing(),
    };

    private IEnumerator PlayTweens(GameObject page)
    {
        yield return new WaitForSeconds(1.8f);
        yield return Click(Centre(page, "PauseAll"));
        yield return new WaitForSeconds(0.6f);
        yield return Click(Centre(page, "PauseAll"));
    }

    private IEnumerator PlayRipple(GameObject page)
    {
        yield return Click(Centre(page, "Ripple 0"));
        yield return new WaitForSeconds(1.6f);
        yield return Click(Centre(page, "Ripple 1"));
        yield return new WaitForSeconds(1.2f);
        // No wait is added before the last swatch, so only Click's own short pause separates the
        // tint from the next ripple.
        yield return Click(Centre(page, "Tint 1"));
        yield return Click(Centre(page, "Ripple 2"));
    }

    private IEnumerator PlayAudioFx(GameObject page)
    {
        yield return Click(Centre(page, "Pop"));
        yield return Click(Centre(page, "Confetti"));
        yield return new WaitForSeconds(0.3f);
        yield return Click(Centre(page, "LightTap"));
        yield return Click(Centre(page, "Coin"));
        yield return Click(Centre(page, "MusicToggle"));
        yield return new WaitForSeconds(1.5f);
        yield return Click(Centre(page, "MusicToggle"));
        yield return Click(Centre(page, "MediumTap"));
        yield return Click(Centre(page, "Confetti"));
    }

    private IEnumerator PlayMotion(GameObject page)
    {
        yield return new WaitForSeconds(1.6f);
        // Toss the newest body on the pile.
        var dropper = page.GetComponentInChildren<BodyDropper>();
        var camera = Camera.Main;
        if (dropper is not null && camera is not null && dropper.Transform.ChildCount > 0)
        {
            // The last child is taken as the newest body. Its position is projected just before
            // the press, because the body may still be moving.
            var body = dropper.Transform.GetChild(dropper.Transform.ChildCount - 1);
            if (body.GetComponent<Rigidbody>() is not null) yield return Click(Screen(camera, body.Position));
        }
        yield return Click(Centre(page, "Drop"));
    }

    private IEnumerator PlayWidgets(GameObject page)
    {
        yield return Click(Centre(page, "PressMe"));
        yield return Click(Centre(page, "PressMe"));
        yield return Click(Centre(page, "Lock"));
        yield return new WaitForSeconds(0.4f);
        var rows = Find(page, "Rows");
        // Without the list there is nothing to drag, and the rest of this script is skipped.
        if (rows is null) yield break;
        var centre = rows.Rect.Center;
        // Drags over 60% of the list's height, from 30% on one side of its centre to 30% on the
        // other.
        yield return Drag(centre - new Vector2(0f, rows.Rect.Height * 0.3f), centre + new Vector2(0f, rows.Rect.Height * 0.3f), 0.6f);
        yield return new WaitForSeconds(0.3f);
        yield return Click(centre);
        yield return Click(Centre(page, "Lock"));
    }

    private IEnumerator PlayPainting(GameObject page)
    {
        var camera = Camera.Main;
        if (camera is null) yield break;
        var phone = PaintingPage.PhonePosition;
        // A zigzag of spray over the phone's back, then a row of stars, then a wipe across the dusty card.
        yield return Click(Centre(page, "Spray"));
        for (int pass = 0; pass < 3; pass++)
        {
            // The strokes start at 1.0, 0.05 and -0.9 relative to the phone's centre, and each
            // drops 0.35 on its way from left to right.
            float y = phone.Y + 1.0f - pass * 0.95f;
            yield return Drag(Screen(camera, new Vector3(phone.X - 0.55f, y, -0.2f)), Screen(camera, new Vector3(phone.X + 0.55f, y - 0.35f, -0.2f)), 0.35f);
        }
        yield return Click(Centre(page, "Stars"));
        for (int i = 0; i < 3; i++)
            yield return Click(Screen(camera, new Vector3(phone.X - 0.45f + i * 0.45f, phone.Y - 1.15f, -0.2f)));
        yield return Click(Centre(page, "Wipe"));
        var card = PaintingPage.CardPosition;
        for (int pass = 0; pass < 2; pass++)
        {
            float y = card.Y + 0.4f - pass * 0.35f;
            yield return Drag(Screen(camera, new Vector3(card.X - 0.45f, y, card.Z)), Screen(camera, new Vector3(card.X + 0.45f, y - 0.1f, card.Z)), 0.3f);
        }
        yield return Click(Centre(page, "Stickers"));
        for (int i = 0; i < 3; i++)
        {
            // Stickers land at x offsets -0.4, 0 and 0.4, with i % 2 setting the middle one 0.45
            // lower than its neighbours.
            var onPhone = new Vector3(phone.X - 0.4f + i * 0.4f, phone.Y + 0.2f - (i % 2) * 0.45f, -0.2f);
            yield return Drag(Screen(camera, PaintingPage.TraySlot(i)), Screen(camera, onPhone), 0.5f);
        }
        yield return Click(Centre(page, "Spray"));
    }

    /// <summary>
    /// An empty sequence, so Play can yield a script for a page that has none.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }

    private IEnumerator Click(Vector2 at)
    {
        var feed = Engine.Input.Feed;
        feed.PointerMove(at);
        feed.PointerDown(at);
        // Counted before the first yield, so Update cannot run between the press and its count.
        _ownPresses++;
        // Holds the button for two frames, so the press and the release fall in different frames.
        yield return null;
        yield return null;
        feed.PointerUp(at);
        yield return null;
        yield return new WaitForSeconds(0.15f);
    }

    private IEnumerator Drag(Vector2 from, Vector2 to, float seconds)
    {
        var feed = Engine.Input.Feed;
        feed.PointerMove(from);
        feed.PointerDown(from);
        _ownPresses++;
        yield return null;
        // Moves by elapsed time, so the stroke lasts about the same at any frame rate. With 0.5 s
        // and frames of 0.125 s it visits 0, 25, 50 and 75% of the way.
        for (float t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            feed.PointerMove(Vector2.Lerp(from, to, t / seconds));
            yield return null;
        }
        // The loop ends before t / seconds is used at 1, so this step puts the pointer exactly on
        // the target, and the frame after it lets that move register before the release.
        feed.PointerMove(to);
        yield return null;
        feed.PointerUp(to);
        yield return null;
    }

    /// <summary>
    /// Keeps the x and y of the projected point and drops its third component, as pointer events
    /// take 2D positions.
    /// </summary>
    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 Centre(RectTransform rt) => rt.Rect.Center;

    /// <summary>
    /// A name that is not found gives (0, 0) instead of an exception, so the script carries on and
    /// clicks there.
    /// </summary>
    private static Vector2 Centre(GameObject page, string name) => Find(page, name) is { } rt ? rt.Rect.Center : Vector2.Zero;

    /// <summary>The first rect transform named <paramref name="name"/> under the page, at any depth.</summary>
    private static RectTransform? Find(GameObject page, string name)
    {
        foreach (var rt in page.GetComponentsInChildren<RectTransform>())
            if (rt.Name == name) return rt;
        return null;
    }
}
