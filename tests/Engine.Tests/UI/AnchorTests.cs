/*
 * Checks how a RectTransform derives its rect and local position from anchors, offsets, pivot and
 * parent size, and how a camera-space canvas sizes itself. Each test builds a small tree with the
 * fixture's helpers, changes one input and compares the result with hand-worked numbers. Most
 * geometry is read straight after the change, so those results must be up to date without a frame;
 * the tests that call Refresh cover layouts that are only settled by the next one. The last test
 * covers component lookup by name instead of geometry.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class AnchorTests : UIFixture
{
    [Fact]
    public void StretchedRectsFollowTheirParentWithTheirOffsets()
    {
        var parent = Box("Parent", new Vector2(400f, 300f));
        var child = Box("Child", Vector2.zero, parent.transform);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.offsetMin = new Vector2(10f, 20f);
        child.offsetMax = new Vector2(-30f, -40f);

        // Size is the parent's minus both insets: 400 - 10 - 30 = 360 and 300 - 20 - 40 = 240. The
        // rect is measured from the centred pivot, hence -180 and -120.
        Assert.Equal(new Rect(-180f, -120f, 360f, 240f), child.rect);
        // Across, the child runs from -200 + 10 = -190 to 200 - 30 = 170, whose middle is -10;
        // upwards it runs from -130 to 110, again -10.
        Assert.Equal(new Vector3(-10f, -10f, 0f), child.localPosition);
        parent.sizeDelta = new Vector2(600f, 300f);
        Assert.Equal(560f, child.rect.width);
        Assert.Equal(new Vector2(10f, 20f), child.offsetMin);
    }

    [Fact]
    public void APointAnchoredChildKeepsItsAnchoredPositionWhenTheParentResizes()
    {
        var parent = Box("Parent", new Vector2(400f, 300f));
        var corner = Box("Corner", new Vector2(50f, 50f), parent.transform);
        corner.anchorMin = corner.anchorMax = new Vector2(1f, 1f);
        corner.pivot = new Vector2(1f, 1f);
        corner.anchoredPosition = new Vector2(-8f, -8f);

        // The parent's upper right corner lies at (200, 150) from its centre, and the pivot sits 8
        // units inside it on both axes.
        Assert.Equal(new Vector3(192f, 142f, 0f), corner.localPosition);
        parent.sizeDelta = new Vector2(600f, 500f);
        // The anchored position is the stored value and the local position the derived one: the
        // corner moves to (300, 250), so only the latter changes.
        Assert.Equal(new Vector2(-8f, -8f), corner.anchoredPosition);
        Assert.Equal(new Vector3(292f, 242f, 0f), corner.localPosition);
    }

    [Fact]
    public void ACloneUnderANewParentIsSizedAtOnce()
    {
        var wide = Box("Wide", new Vector2(600f, 100f));
        var narrow = Box("Narrow", new Vector2(200f, 100f), position: new Vector2(0f, 300f));
        var bar = Box("Bar", Vector2.zero, wide.transform);
        bar.anchorMin = Vector2.zero;
        bar.anchorMax = Vector2.one;
        var label = With<Engine.UI.Text>(bar);
        label.text = "あいうえおかきくけこさしすせそ";
        label.fontSize = 20f;

        var copy = EngineObject.Instantiate(bar.sceneObject, narrow.transform);

        // No Refresh comes between the clone and this read, so instantiating under the new parent
        // has to settle the stretched width by itself.
        Assert.Equal(200f, ((RectTransform)copy.transform).rect.width);
        var copiedLabel = copy.GetComponent<Engine.UI.Text>()!;
        // Preferred width ignores wrapping and so matches, while the height grows: the fifteen
        // characters fit one line in 600 units but not in 200.
        Assert.Equal(label.preferredWidth, copiedLabel.preferredWidth);
        Assert.True(copiedLabel.preferredHeight > label.preferredHeight * 1.9f, "the copy wraps to its new width");
    }

    [Fact]
    public void RectsUnderAPlainGroupFollowTheirAnchorsOnTheNextFrame()
    {
        // A card: a plain group placed by position, a fixed-size rectangle in it, a badge anchored to its corner.
        var group = new SceneObject("Group");
        group.transform.SetParent(Canvas.transform, worldPositionStays: false);
        group.transform.localPosition = new Vector3(100f, 0f, 0f);
        var card = new SceneObject("Card").AddComponent<RectTransform>();
        card.sizeDelta = new Vector2(180f, 256f);
        var badge = new SceneObject("Badge").AddComponent<RectTransform>();
        badge.anchorMin = new Vector2(0.75f, 0.75f);
        badge.anchorMax = new Vector2(1f, 1f);
        badge.sizeDelta = Vector2.zero;
        badge.SetParent(card, worldPositionStays: false);
        card.SetParent(group.transform, worldPositionStays: false);

        Refresh();

        // The anchors span the card's last quarter, 180 / 4 = 45 by 256 / 4 = 64. Its middle is at
        // 0.875 of the card, so 0.375 * 180 = 67.5 and 0.375 * 256 = 96 from the centre.
        Assert.Equal(new Vector3(67.5f, 96f, 0f), badge.localPosition);
        Assert.Equal(new Rect(-22.5f, -32f, 45f, 64f), badge.rect);
    }

    [Fact]
    public void ThePivotIsTheOriginOfTheRect()
    {
        var box = Box("Box", new Vector2(100f, 40f));
        box.pivot = new Vector2(0f, 1f);

        Assert.Equal(new Rect(0f, -40f, 100f, 40f), box.rect);
    }

    [Fact]
    public void ACameraSpaceCanvasStandsBeforeItsCameraAtAHundredUnitsAWorldUnit()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.orthographic = true;
        // Half the visible height in world units: 6.67, so 13.34 world units hold 1334 canvas
        // units, which gives the scale of 0.01 below.
        camera.orthographicSize = 1334f / 200f;
        camera.transform.position = new Vector3(0f, 10f, 10f);
        Canvas.worldCamera = camera;
        Canvas.planeDistance = 1f;
        var scaler = Canvas.sceneObject.AddComponent<SurfaceScaler>();
        // At 1 the height alone decides the scale, so the canvas stays 1334 high and its width
        // follows the screen's shape: 1080 * 1334 / 1920 = 750.375.
        scaler.matchWidthOrHeight = 1f;
        UIScreen.size = new Vector2(1080f, 1920f);

        Refresh();

        Assert.Equal(new Vector3(0f, 10f, 11f), Canvas.transform.position);
        Assert.Equal(1334f, Canvas.rectTransform.rect.height, 2);
        Assert.Equal(0.01f, Canvas.transform.lossyScale.y, 5);
        Assert.Equal(1080f * 1334f / 1920f, Canvas.rectTransform.rect.width, 2);
    }

    [Fact]
    public void TemplatesCanNameTheUiComponents()
    {
        UIComponents.Register();
        // Registering a second time must neither throw nor spoil the lookups that follow.
        UIComponents.Register();
        var target = new SceneObject("Named");

        // Adding a RectTransform replaces the plain transform the object was created with, as the
        // type check on target.transform shows.
        ComponentRegistry.Add(target, "RectTransform");
        var label = ComponentRegistry.Add(target, "Engine.UI.Text");

        Assert.IsType<RectTransform>(target.transform);
        Assert.IsType<Engine.UI.Text>(label);
        Assert.Equal(typeof(ScrollArea), ComponentRegistry.Resolve("ScrollArea"));
    }
}
