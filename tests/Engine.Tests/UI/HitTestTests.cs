/*
 * Checks which graphics a point on the screen hits, and in what order. HitsAt brings the canvas up
 * to date, casts at a point given in canvas units from the centre, and returns the names of the
 * objects hit, topmost first. The tests vary what can change the answer: tree order, nested
 * canvases, scale, masks, groups and graphics without geometry. The last one follows a world point
 * to the screen and into a panel.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests : UIFixture
{
    /// <summary>
    /// Reused between calls: a cast replaces what the previous one left, or the second check of a
    /// test would still see the first one's hits.
    /// </summary>
    readonly List<HitResult> hits = new();

    string[] HitsAt(float x, float y)
    {
        Refresh();
        UIRaycaster.RaycastAll(Screen(x, y), hits);
        return hits.Select(h => h.sceneObject!.name).ToArray();
    }

    Image Picture(string name, Vector2 size, Transform? parent = null, Vector2 position = default) =>
        With<Image>(Box(name, size, parent, position));

    [Fact]
    public void HitsComeTopmostFirstInDrawingOrder()
    {
        var back = Picture("Back", new Vector2(300f, 300f));
        Picture("Front", new Vector2(100f, 100f), back.transform);
        Picture("Later", new Vector2(100f, 100f), position: new Vector2(40f, 0f));

        // At x = 20 all three overlap: Back reaches from -150 to 150, Front from -50 to 50, Later
        // from -10 to 90. At -120 only Back is left.
        Assert.Equal(new[] { "Later", "Front", "Back" }, HitsAt(20f, 0f));
        Assert.Equal(new[] { "Back" }, HitsAt(-120f, 0f));
    }

    [Fact]
    public void ANestedCanvasWithItsOwnOrderSortsAboveLaterSiblings()
    {
        var raised = Picture("Raised", new Vector2(100f, 100f));
        var nested = raised.sceneObject.AddComponent<Canvas>();
        // Raised comes first in the tree and would lie under its sibling; its own order of 10
        // lifts it above.
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        Picture("Sibling", new Vector2(100f, 100f));

        Assert.Equal(new[] { "Raised", "Sibling" }, HitsAt(0f, 0f));
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 0f, false)]
    public void AGraphicWithAZeroScaleIsNeverHit(float x, float y, bool expected)
    {
        var image = Picture("Flat", new Vector2(100f, 100f));
        // Zero on either axis leaves no area, so even the centre point must miss.
        image.transform.localScale = new Vector3(x, y, 1f);

        Assert.Equal(expected, HitsAt(0f, 0f).Contains("Flat"));
    }

    [Fact]
    public void ANegativeScaleMirrorsWhereTheGraphicIsHit()
    {
        var image = Picture("Mirrored", new Vector2(100f, 40f));
        // With the pivot on the left edge the picture spans 0 to 100, and the scale of -1 turns
        // that into -100 to 0.
        image.rectTransform.pivot = new Vector2(0f, 0.5f);
        image.transform.localScale = new Vector3(-1f, 1f, 1f);

        Assert.Contains("Mirrored", HitsAt(-50f, 0f));
        Assert.DoesNotContain("Mirrored", HitsAt(50f, 0f));
    }

    [Fact]
    public void MasksCanvasGroupsAndRaycastTargetsLimitHits()
    {
        var viewport = Picture("Viewport", new Vector2(100f, 100f));
        viewport.sceneObject.AddComponent<Mask>();
        Picture("Row", new Vector2(100f, 300f), viewport.transform);
        var covered = Picture("Covered", new Vector2(100f, 100f), position: new Vector2(300f, 0f));
        covered.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Picture("Decoration", new Vector2(100f, 100f), position: new Vector2(-300f, 0f)).raycastTarget = false;

        // The row is 300 high but is cut to the viewport's -50 to 50. At 30 both are hit, the
        // child first; at 120 the point is within the row's rect but outside the mask.
        Assert.Equal(new[] { "Row", "Viewport" }, HitsAt(0f, 30f));
        Assert.Empty(HitsAt(0f, 120f));
        Assert.Empty(HitsAt(300f, 0f));
        Assert.Empty(HitsAt(-300f, 0f));
    }

    [Fact]
    public void ATouchAreaWithoutGeometryIsHitAndDrawsNothing()
    {
        With<TouchArea>(Box("Area", new Vector2(100f, 100f)));

        Assert.Equal(new[] { "Area" }, HitsAt(10f, 10f));
        // Being hit must not depend on triangles: the area adds no indices.
        Assert.Equal(0, Canvas.drawList.indexCount);
    }

    [Fact]
    public void AWorldPointFollowedOntoTheCanvas()
    {
        var camera = new SceneObject("Main").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var panel = Box("Panel", new Vector2(400f, 400f), position: new Vector2(100f, 0f));
        Refresh();

        var screen = RectMath.WorldToScreenPoint(camera, new Vector3(0f, 0f, 5f));
        // The point lies straight ahead of the camera, so it lands in the middle of the 750 x 1334
        // screen; z is the distance from the camera, 5 + 10 = 15.
        Assert.Equal(new Vector3(375f, 667f, 15f), screen);
        Assert.True(RectMath.ScreenPointToLocalPointInRectangle(panel, new Vector2(375f, 667f), out var local));
        // Measured from the panel's pivot, which stands 100 to the right of the screen's middle.
        Assert.Equal(new Vector2(-100f, 0f), local);
        Assert.True(RectMath.RectangleContainsScreenPoint(panel, new Vector2(375f, 667f)));
        // The panel covers 275 to 675 across the screen, so 375 is inside and 100 is not.
        Assert.False(RectMath.RectangleContainsScreenPoint(panel, new Vector2(100f, 667f)));
    }
}
