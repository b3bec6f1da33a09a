/*
 * Checks how a scroll area moves its content under dragging, the wheel, a written velocity and
 * normalized positions. Most tests call MakeList first, which sets the scroll and content fields
 * the others read; Drag then plays a finger through the event system, one frame to a step. The
 * content hangs from the view's top edge, so its anchored y is the distance scrolled: 0 at the top
 * and 1200 - 400 = 800 at the bottom. DragOnlyScroll is a variant whose enabling, disabling and
 * late update do nothing.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests : UIFixture
{
    ScrollArea scroll = null!;
    RectTransform content = null!;

    void MakeList(ScrollArea.MovementType movement = ScrollArea.MovementType.Elastic)
    {
        var view = Box("View", new Vector2(300f, 400f));
        With<Image>(view);
        view.sceneObject.AddComponent<Mask>();
        scroll = With<ScrollArea>(view);
        scroll.horizontal = false;
        scroll.movementType = movement;
        // The width of 0 is relative to the anchors set below, which span the view from left to
        // right, so the content ends up as wide as the view.
        content = Box("Content", new Vector2(0f, 1200f), view.transform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.zero;
        scroll.content = content;
        Frames(1);
    }

    void Drag(float fromY, float toY, int steps)
    {
        Events.ProcessPointer(1, Screen(0f, fromY), pressed: true, released: false);
        for (var i = 1; i <= steps; i++)
        {
            // From -100 to 100 in 4 steps the finger goes to -50, 0, 50 and 100. The frame after
            // each move lets the scroll area work out a speed from it.
            Events.ProcessPointer(1, Screen(0f, fromY + (toY - fromY) * i / steps), pressed: false, released: false);
            Frames(1);
        }
        // No frame follows the release, so a caller can read the position and velocity as the
        // finger left them.
        Events.ProcessPointer(1, Screen(0f, toY), pressed: false, released: true);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsDown()
    {
        MakeList();
        Drag(-100f, 100f, steps: 4);
        var released = content.anchoredPosition.y;
        var speed = scroll.velocity.y;

        Frames(10);
        var later = scroll.velocity.y;
        Frames(200);

        Assert.Equal(200f, released, 1);
        Assert.True(speed > 1000f, $"a fast drag leaves speed, got {speed}");
        Assert.InRange(later, 1f, speed);
        Assert.True(content.anchoredPosition.y > released + 100f, "the content glides on");
        // Compared exactly: the glide has to come to a full stop, not just fade towards zero.
        Assert.Equal(0f, scroll.velocity.y);
    }

    [Fact]
    public void PulledPastTheEndItResistsThenSpringsBack()
    {
        MakeList();
        Drag(100f, -100f, steps: 4);

        // The finger went 200 down from the top, and the content must follow by less than that,
        // since it is already at its end.
        Assert.InRange(content.anchoredPosition.y, -199f, -1f);
        Frames(120);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
        Assert.Equal(0f, scroll.velocity.y);
    }

    [Fact]
    public void AClampedListStopsAtItsEnds()
    {
        MakeList(ScrollArea.MovementType.Clamped);
        Drag(0f, 2000f, steps: 4);
        Frames(30);

        Assert.Equal(800f, content.anchoredPosition.y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelScrollsAndAWrittenVelocityMoves()
    {
        MakeList();
        // A wheel turn of -2 moves the content up by twice the sensitivity, and does so at once,
        // with no frame in between.
        Events.ProcessPointer(-1, Screen(0f, 0f), pressed: false, released: false, scroll: new Vector2(0f, -2f));
        Assert.Equal(2f * scroll.scrollSensitivity, content.anchoredPosition.y, 1);

        scroll.velocity = new Vector2(0f, 600f);
        Frames(1);
        Assert.True(content.anchoredPosition.y > 2f * scroll.scrollSensitivity + 5f);
    }

    [Fact]
    public void NormalizedPositionRunsFromTopToBottom()
    {
        MakeList();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The write takes effect immediately; 0 is the bottom, hence 800.
        scroll.verticalNormalizedPosition = 0f;

        Assert.Equal(800f, content.anchoredPosition.y, 1);
    }

    // A row held at the view's left edge, reset right after the view was resized and before anything read the
    // row's placement: the row follows the new edge and the reset moves it no further (a page carousel of one page
    // resets this way on a screen just made).
    [Fact]
    public void AResetRightAfterAResizeLeavesTheContentAtItsAnchors()
    {
        var view = Box("View", new Vector2(300f, 400f));
        var row = With<ScrollArea>(view);
        row.horizontal = false;
        row.vertical = false;
        var pages = Box("Pages", new Vector2(600f, 0f), view.transform);
        pages.anchorMin = new Vector2(0f, 0f);
        pages.anchorMax = new Vector2(0f, 1f);
        pages.pivot = new Vector2(0f, 0.5f);
        pages.anchoredPosition = Vector2.zero;
        row.content = pages;
        Frames(1);

        // Widening the view by 200 moves its left edge by 100. Nothing may read a position between
        // this line and the reset, or the stale state under test would be brought up to date.
        view.sizeDelta = new Vector2(500f, 400f);
        row.normalizedPosition = new Vector2(0f, 1f);

        Assert.Equal(0f, pages.anchoredPosition.x, 1);
        Span<Vector3> corners = stackalloc Vector3[4];
        pages.GetWorldCorners(corners);
        Span<Vector3> edges = stackalloc Vector3[4];
        view.GetWorldCorners(edges);
        Assert.Equal(edges[0].x, corners[0].x, 3);
    }

    [Fact]
    public void WithoutItsLateUpdateTheContentStillFollowsTheFinger()
    {
        MakeList();
        // Both scroll areas sit on one object and move the same content, so the first is switched
        // off to leave the drag and what follows it to the second.
        scroll.enabled = false;
        var still = scroll.sceneObject.AddComponent<DragOnlyScroll>();
        still.horizontal = false;
        still.content = content;
        Frames(1);

        Drag(-100f, 0f, steps: 2);
        var released = content.anchoredPosition.y;
        Frames(30);

        Assert.Equal(100f, released, 1);
        // An exact match after 30 frames shows that no glide or spring moved the content once the
        // finger was up.
        Assert.Equal(released, content.anchoredPosition.y);
    }
}

/// <summary>A scroll rect that keeps dragging but takes over what happens after release (as carousels do).</summary>
public sealed class DragOnlyScroll : ScrollArea
{
    protected override void OnEnable() { }

    protected override void OnDisable() { }

    /// <summary>
    /// Overridden without calling the base, which leaves out the base's per-frame work; the drag
    /// handling is still inherited.
    /// </summary>
    protected override void LateUpdate() { }
}
