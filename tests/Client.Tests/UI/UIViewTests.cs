/*
 * Checks how views are added to canvases, ordered, shared and destroyed. AddView copies a template
 * onto a canvas and returns a handle; further handles made from it share the view, which lives
 * until the last one is destroyed and a frame has run. A pool handle or the background slot can
 * also keep a view alive. UIScene clears the static canvases, cameras and background around each
 * test, so every test begins with no canvas at all.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class UIViewTests : UIScene
{
    [Fact]
    public void TheFirstViewOnTheDefaultCanvasMakesTheCameraAndTheCanvas()
    {
        // No canvas is named, so the default one is meant. Nothing is registered yet, and this
        // call has to create both the camera and the canvas.
        var handle = UIView.AddView(Template<PlainTestView>(), UIViewPriority.Overlay);

        var camera = UICameraManager.cameraCollection["DefaultUICamera"];
        Assert.Equal(1f, camera.depth);
        Assert.Equal(10f, camera.transform.localPosition.y);
        Assert.Equal(10f, camera.transform.localPosition.z);
        Assert.Equal((-5f, 5f), (camera.nearClipPlane, camera.farClipPlane));
        var canvas = UICanvasManager.canvasCollection["DefaultUICanvas"];
        Assert.Same(camera, canvas.worldCamera);
        Assert.Same(canvas.transform, handle.view.transform.parent);
        Assert.Same(canvas, handle.view.canvas);
        Assert.Equal(1f, canvas.canvasScaler.matchWidthOrHeight);
    }

    [Fact]
    public void PrioritiesSetSortingOrdersAndSiblingsAndTheNewestOfEqualPriorityIsOnTop()
    {
        var modal = UIView.AddView(Template<PlainTestView>("Modal"), UIViewPriority.Modal);
        var header = UIView.AddView(Template<PlainTestView>("Header"), UIViewPriority.Header);
        // It has the priority of the first modal but is added later, so it becomes the last
        // sibling and is drawn on top. The header, added after the first modal, still goes before
        // it because its order of 2000 is below 8000.
        var secondModal = UIView.AddView(Template<PlainTestView>("Modal2"), UIViewPriority.Modal);

        Assert.Equal(2000, header.view.rootCanvas.sortingOrder);
        Assert.Equal(8000, modal.view.rootCanvas.sortingOrder);
        Assert.True(modal.view.rootCanvas.overrideSorting);
        Assert.NotNull(header.view.GetComponent<GraphicHitTester>());
        var order = header.view.transform.parent!.Select(child => child.sceneObject.name).ToArray();
        Assert.Equal(["Header", "Modal", "Modal2"], order);
        Assert.Same(secondModal.view.transform, header.view.transform.parent.GetChild(2));
    }

    [Fact]
    public void AddingOnAnUnknownCanvasOrWithoutATemplateFails()
    {
        // Only the default canvas is made on demand. Any other name must already be registered,
        // and the message names the one that was not found.
        var unknown = Assert.Throws<InvalidOperationException>(() =>
            UIView.AddView("InputEffectUICanvas", Template<PlainTestView>(), UIViewPriority.InputEffect)
        );
        Assert.Equal("指定されたCanvas[InputEffectUICanvas]が見つかりません", unknown.Message);
        var missing = Assert.Throws<InvalidOperationException>(() =>
            UIView.AddView<PlainTestView>(null, UIViewPriority.Modal)
        );
        Assert.Equal("データの初期化が行われていません", missing.Message);
    }

    [Fact]
    public void TheLastHandleDestroysTheViewAndAgainDoesNothing()
    {
        var first = UIView.AddView(Template<PlainTestView>(), UIViewPriority.Overlay);
        var view = first.view;
        // The copy constructor takes a second reference to the same view, so destroying the first
        // handle must not end it.
        var copy = new UIView.Handler<PlainTestView>(first);

        first.Destroy();
        Frames(1);
        Assert.True(view);
        copy.Destroy();
        // This handle has already given up its reference. Destroying it again must not throw or
        // release anything twice.
        first.Destroy();
        Frames(1);
        // The variable is still set; the engine's conversion to bool reports that the object
        // behind it was destroyed.
        Assert.False(view);
        Assert.Null(copy.view);
        copy.Destroy();
    }

    [Fact]
    public void APooledViewIsOnlyHiddenWhenItsLastUserLetsGo()
    {
        var poolHandle = UIView.AddView(Template<PlainTestView>(), UIViewPriority.Overlay);
        // Marks this handle as the pool's own. Once it is the only one left, the view is hidden
        // instead of destroyed.
        poolHandle.view.SetPool(poolHandle);
        var user = new UIView.Handler<PlainTestView>(poolHandle);

        user.Destroy();
        Frames(1);

        Assert.True(poolHandle.view);
        Assert.False(poolHandle.view.sceneObject.activeSelf);
        // The pool mark is taken off before the pool lets go, and the view is then destroyed like
        // any other.
        poolHandle.UnsetPool();
        poolHandle.Destroy();
        Frames(1);
        Assert.Null(poolHandle.view);
    }

    [Fact]
    public void TheBackgroundSlotHoldsAReferenceAndDeclaresTheLoadingView()
    {
        var loading = Template<PlainTestView>("Loading");
        UIView.UIViewFactory factory = (canvas, priority) => UIView.AddView(canvas, loading, priority);
        var a = UIView.AddView(Template<PlainTestView>("A"), UIViewPriority.Background);
        // The slot takes its own reference, so the view outlives handle a, and it stores the
        // factory that AddLoadingUIView calls.
        UIView.SetBackground(a, factory);
        var viewA = a.view;
        a.Destroy();
        Frames(1);
        Assert.True(viewA);

        var b = UIView.AddView(Template<PlainTestView>("B"), UIViewPriority.Background);
        // B has been added but not set as background, so the factory declared with A is still the
        // one in use.
        var withFactory = (UIView.Handler<PlainTestView>)UIView.AddLoadingUIView();
        Assert.Equal(UIViewPriority.FullScreenLoading, withFactory.view.priority);
        // Replacing A drops the last reference to it, so it is gone after the next frame. The null
        // factory leaves no loading view to add.
        UIView.SetBackground(b, null);
        Frames(1);

        Assert.False(viewA);
        Assert.Null(UIView.AddLoadingUIView());
    }

    [Fact]
    public void SortableObjectsFollowTheViewWithTheirRelativeOrder()
    {
        var template = Template<PlainTestView>();
        var child = new SceneObject("Effect");
        child.transform.SetParent(template.transform);
        var sortable = child.AddComponent<UISortableObject>();
        sortable.SetType(child.AddComponent<Canvas>());
        sortable.relativeSortingOrder = 3;
        template.sortableObjectList.Add(sortable);

        var view = UIView.AddView(template, UIViewPriority.Overlay).view;
        var placed = view.sortableObjectList[0];
        // The order is the view's own plus the relative one: 4000 for the overlay and 3 gives
        // 4003. Changing the relative order to 5 takes effect at once, without UpdateSortable.
        Assert.Equal(4003, placed.canvas.sortingOrder);
        placed.relativeSortingOrder = 5;
        Assert.Equal(4005, placed.canvas.sortingOrder);

        // The cast picks the overload, since a bare null would fit both Canvas and Drawable.
        // Setting an order without a target is logged, not thrown.
        placed.SetType((Canvas)null);
        placed.SetSortingOrder(1);
        Assert.Contains(Logged, message => message.text == "canvas is null");

        var sprite = child.AddComponent<SpriteDrawable>();
        placed.SetType(sprite);
        // The sprite was assigned after the view had been placed, so the order is applied again:
        // 4000 + 5.
        view.UpdateSortable();
        Assert.Equal(4005, sprite.drawOrder);
        placed.SetType((Drawable)null);
        placed.SetSortingOrder(1);
        Assert.Contains(Logged, message => message.text == "spriteRenderer is null");
    }

    [Fact]
    public void SafeAreaMarginsAreZeroWithoutCutOuts()
    {
        var view = UIView.AddView(Template<PlainTestView>(), UIViewPriority.Overlay).view;
        view.rectTransform.sizeDelta = new Vector2(750f, 1334f);

        var margin = view.GetSafeAreaMargin();

        Assert.Equal((0f, 0f, 0f, 0f), (margin.top, margin.bottom, margin.left, margin.right));
    }
}
