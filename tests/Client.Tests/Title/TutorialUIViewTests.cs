/*
 * Tests the overlay that lifts controls out of their screens during a tutorial, along with its
 * focus lookup, its veil and its pointing hand. SetFocus moves the transforms of a focus object
 * into the focus and cutout containers, and ResetFocus gives them back, so the lifting tests
 * compare parents and world positions after each of the two. Corners must be recorded after the
 * rectangles have been placed, which reading anchoredPosition brings about. Two of the hand tests
 * change a control after lifting it and run the overlay's Update by reflection; the last one
 * relies on SetFocus alone.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Title;

/// <summary>
/// Scene objects live in engine-wide state, and xUnit runs the classes of one collection one after
/// another, so these tests do not overlap with others in it.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TutorialUIViewTests
{
    /// <summary>
    /// The position is set after the parent and is a world position, so the parent's own offset
    /// does not shift it. The icon at y -520 under a footer at y -500 has a local y of -20.
    /// </summary>
    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(parent, false);
        child.position = position;
        return child;
    }

    [Fact]
    public void Lifted_controls_go_under_the_overlay_and_back_under_their_own_parents_where_they_were_on_screen()
    {
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        overlay.focusContainer = new SceneObject("Focus").transform;
        overlay.cutoutContainer = new SceneObject("Cutout").transform;
        var home = new SceneObject("Home").transform;
        var footer = new SceneObject("Footer").transform;
        footer.position = new Vector3(0f, -500f, 0f);
        var button = new TutorialFocusObject
        {
            focusChild = Child("Button", home, new Vector3(120f, 40f, 0f)),
            cursolChild = Child("Cursor", home, new Vector3(150f, 90f, 0f)),
            cutoutChild = Child("Hole", home, new Vector3(120f, 40f, 0f)),
        };
        var icon = new TutorialFocusObject { focusChild = Child("Icon", footer, new Vector3(-200f, -520f, 0f)) };

        overlay.SetFocus(button);
        overlay.SetFocus(icon);
        // Lifting the same object twice must not record the focus container as its home, or
        // ResetFocus would leave the button under the overlay instead of under Home.
        overlay.SetFocus(button);
        Assert.Same(overlay.focusContainer, button.focusChild.parent);
        Assert.Same(overlay.focusContainer, button.cursolChild.parent);
        Assert.Same(overlay.cutoutContainer, button.cutoutChild.parent);
        Assert.Same(overlay.focusContainer, icon.focusChild.parent);
        // Had the local position been kept in the move, the icon would now be at (-200, -20, 0).
        Assert.Equal(new Vector3(-200f, -520f, 0f), icon.focusChild.position);

        // One call returns everything lifted so far, each to its own parent: the button's three
        // parts to Home and the icon to Footer.
        overlay.ResetFocus();
        Assert.Same(home, button.focusChild.parent);
        Assert.Same(home, button.cursolChild.parent);
        Assert.Same(home, button.cutoutChild.parent);
        Assert.Same(footer, icon.focusChild.parent);
        Assert.Equal(new Vector3(150f, 90f, 0f), button.cursolChild.position);
        Assert.Equal(new Vector3(-200f, -520f, 0f), icon.focusChild.position);
    }

    /// <summary>
    /// Both anchors are set to the same point, so sizeDelta is the real size whatever the size of
    /// the parent.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The corners come in the order bottom left, top left, top right, bottom right. Index 0
    /// therefore gives the bottom edge and index 1 the top edge, as the hand tests use them.
    /// </summary>
    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    [Fact]
    public void A_lifted_frame_keeps_its_place_around_its_control_and_shows_only_while_lifted()
    {
        var screen = new SceneObject("Screen").AddComponent<RectTransform>();
        screen.sizeDelta = new Vector2(750f, 1334f);
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        overlay.focusContainer = Rect(
            "Focus",
            screen,
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            screen.sizeDelta
        );
        overlay.cutoutContainer = Rect(
            "Cutout",
            screen,
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            screen.sizeDelta
        );
        var area = Rect("Area", screen, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(700f, 150f));
        var control = Rect("Control", area, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(330f, 150f));
        // The frame is a child of the control it surrounds, so one SetFocus call moves both a
        // parent and its child, and the frame has to find its way back under the control.
        var frame = Rect("Frame", control, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(354f, 174f));
        // Starts hidden so that the test can tell whether SetFocus shows it and ResetFocus hides
        // it again.
        frame.sceneObject.SetActive(false);
        // The shown rectangles are placed against their parents' anchors as a frame draws them; the hidden frame is
        // not placed yet. It belongs round the control's centre.
        foreach (var rect in new[] { area, control })
            _ = rect.anchoredPosition;
        var controlAt = Corners(control);
        // Half the difference in size on each axis: (354 - 330) / 2 = 12 and (174 - 150) / 2 = 12.
        var margin = new Vector3(12f, 12f, 0f);
        // The expected corners are worked out from the control, because the frame's own cannot be
        // relied on before it is placed. The signs follow the corner order, each corner moving
        // outwards.
        Vector3[] frameAt =
        [
            controlAt[0] - margin,
            controlAt[1] + new Vector3(-12f, 12f, 0f),
            controlAt[2] + margin,
            controlAt[3] + new Vector3(12f, -12f, 0f),
        ];

        overlay.SetFocus(new TutorialFocusObject { focusChild = control, cursolChild = frame });
        Assert.Equal(controlAt, Corners(control));
        Assert.Equal(frameAt, Corners(frame));
        Assert.True(frame.sceneObject.activeSelf);

        overlay.ResetFocus();
        Assert.Same(control, frame.parent);
        Assert.Equal(controlAt, Corners(control));
        Assert.Equal(frameAt, Corners(frame));
        Assert.False(frame.sceneObject.activeSelf);
    }

    [Fact]
    public void A_control_stretched_over_its_parent_keeps_its_size_when_lifted_and_its_own_layout_when_put_back()
    {
        var screen = new SceneObject("Screen").AddComponent<RectTransform>();
        screen.sizeDelta = new Vector2(750f, 1334f);
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        var half = new Vector2(0.5f, 0.5f);
        overlay.focusContainer = Rect("Focus", screen, half, half, screen.sizeDelta);
        overlay.cutoutContainer = Rect("Cutout", screen, half, half, screen.sizeDelta);
        var bar = Rect("Bar", screen, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(750f, 150f));
        // A footer entry: a sixth of the bar's width and all of its height, by its anchors.
        var entry = Rect("Entry", bar, Vector2.zero, half, Vector2.zero);
        // With sizeDelta zero the size comes from the anchors alone: about 0.1666 * 750 = 125 wide
        // and 150 high. The same anchors under the focus container would make it 1334 high, so
        // lifting has to fix the size.
        entry.anchorMin = new Vector2(0.6667f, 0f);
        entry.anchorMax = new Vector2(0.8333f, 1f);
        foreach (var rect in new[] { bar, entry })
            _ = rect.anchoredPosition;
        var at = Corners(entry);
        var focus = new TutorialFocusObject { focusChild = entry };

        overlay.SetFocus(focus);
        Assert.Same(overlay.focusContainer, entry.parent);
        Assert.Equal(at, Corners(entry));

        overlay.ResetFocus();
        Assert.Same(bar, entry.parent);
        // Equal corners would not prove this: the anchors must be back as well, or the entry would
        // no longer stretch with its bar.
        Assert.Equal(
            (new Vector2(0.6667f, 0f), new Vector2(0.8333f, 1f), Vector2.zero),
            (entry.anchorMin, entry.anchorMax, entry.sizeDelta)
        );
        Assert.Equal(at, Corners(entry));
    }

    [Fact]
    public void A_view_answers_a_focus_number_from_its_own_list_then_from_its_own_layouts_anchors()
    {
        var view = new SceneObject("Screen").AddComponent<TutorialUIView>();
        var anchor = new SceneObject("Return").AddComponent<TutorialFocusAnchor>();
        anchor.transform.SetParent(view.transform, false);
        anchor.index = 1;
        // A view nested in it keeps its anchors to itself.
        var nested = new SceneObject("List").AddComponent<TutorialUIView>();
        nested.transform.SetParent(view.transform, false);
        var inner = new SceneObject("Ok").AddComponent<TutorialFocusAnchor>();
        inner.transform.SetParent(nested.transform, false);
        inner.index = 2;
        var listed = new TutorialFocusObject { focusChild = new SceneObject("Listed").transform };
        // The second entry exists but names no control, so number 1 has to fall through to the
        // anchor with index 1.
        view.tutorialFocusList.AddRange([listed, new TutorialFocusObject()]);

        Assert.Same(listed, view.GetTutorialFocusObject(0));
        Assert.Same(anchor.transform, view.GetTutorialFocusObject(1)?.focusChild);
        // The answer is kept between calls: asking twice gives the same focus object, not a new
        // one around the same control.
        Assert.Same(view.GetTutorialFocusObject(1), view.GetTutorialFocusObject(1));
        // The anchor numbered 2 is a descendant of the outer view as well, but it belongs to the
        // nested one, so only that view finds it.
        Assert.Null(view.GetTutorialFocusObject(2));
        Assert.Same(inner.transform, nested.GetTutorialFocusObject(2)?.focusChild);
    }

    [Fact]
    public void The_veil_and_the_touch_blocker_show_only_while_the_guide_asks_for_them()
    {
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        var veil = new SceneObject("Dim").AddComponent<CanvasGroup>();
        overlay.modalBackgroundCanvasGroup = veil;
        overlay.touchDisabled = new SceneObject("Blocker");

        overlay.SetActiveBackground(true);
        // Alpha and raycasts are checked separately because a canvas group that is fully
        // transparent still takes touches while blocksRaycasts is true.
        Assert.Equal(
            (1f, true, true, true),
            (veil.alpha, veil.blocksRaycasts, veil.sceneObject.activeSelf, overlay.touchDisabled.activeSelf)
        );

        // Follows the call with true, so the values checked next come from being switched off and
        // not from the initial state.
        overlay.SetActiveBackground(false);
        Assert.Equal(
            (0f, false, false, false),
            (veil.alpha, veil.blocksRaycasts, veil.sceneObject.activeSelf, overlay.touchDisabled.activeSelf)
        );
    }

    // A phone-sized tutorial overlay whose hand does not bob, over the screen it covers.
    private static (TutorialUIView overlay, RectTransform screen) OverlayWithHand()
    {
        var root = new SceneObject("Tutorial");
        var screen = root.AddComponent<RectTransform>();
        screen.sizeDelta = new Vector2(750f, 1334f);
        var overlay = root.AddComponent<TutorialUIView>();
        var half = new Vector2(0.5f, 0.5f);
        overlay.focusContainer = Rect("Focus", screen, half, half, screen.sizeDelta);
        overlay.cutoutContainer = Rect("Cutout", screen, half, half, screen.sizeDelta);
        overlay.pointer = Rect("Hand", screen, half, half, new Vector2(60f, 80f));
        // Without the bob the hand's height does not depend on time and can be compared exactly
        // with the control's edge plus the gap.
        overlay.pointerBob = 0f;
        return (overlay, screen);
    }

    [Fact]
    public void The_hand_stays_over_a_lifted_control_that_grows_after_it_was_lifted()
    {
        var (overlay, screen) = OverlayWithHand();
        var half = new Vector2(0.5f, 0.5f);
        var card = Rect("Card", screen, half, half, new Vector2(600f, 200f));
        // Reading the property has the card placed before it is lifted.
        _ = card.anchoredPosition;

        overlay.SetFocus(new TutorialFocusObject { focusChild = card });
        // A carousel's middle page scales up once it is lifted: its top edge rises by 20.
        card.localScale = new Vector3(1.2f, 1.2f, 1f);
        // Update is private and is called by name, so renaming it would still compile and fail
        // here at run time.
        typeof(TutorialUIView)
            .GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(overlay, null);

        var hand = Corners(overlay.pointer);
        // The hand's bottom edge must sit one gap above the card's new top edge, so the position
        // has to be worked out again after the lift. Three decimals allow for rounding in the
        // scaling.
        Assert.Equal(Corners(card)[1].y + overlay.pointerGap, hand[0].y, 3);
    }

    [Fact]
    public void A_hint_that_lifts_no_control_shows_above_the_layer_and_leaves_the_hand_with_the_lifted_control()
    {
        var (overlay, screen) = OverlayWithHand();
        var half = new Vector2(0.5f, 0.5f);
        var cockpit = Rect("Cockpit", screen, half, half, screen.sizeDelta);
        var button = Rect("Skill", cockpit, half, half, new Vector2(128f, 128f));
        var hint = Rect("Hint", cockpit, half, half, new Vector2(120f, 120f));
        hint.sceneObject.SetActive(false);
        _ = button.anchoredPosition;

        overlay.SetFocus(new TutorialFocusObject { focusChild = button });
        // This focus object has no focusChild. Its hint is still moved to the focus container and
        // shown, but the hand must not take it as its new target.
        overlay.SetFocus(new TutorialFocusObject { cursolChild = hint });
        Assert.True(hint.sceneObject.activeSelf && hint.parent == overlay.focusContainer);
        // The lifted button grows: the hand still follows it, not the hint.
        button.localScale = new Vector3(1.5f, 1.5f, 1f);
        typeof(TutorialUIView)
            .GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(overlay, null);
        Assert.True(overlay.pointer.sceneObject.activeSelf);
        // The button's top is now 128 * 1.5 / 2 = 96 above the centre, where it was 64. The hint
        // shares that centre and its top is at 60, so a hand that followed the hint or the old
        // size would be too low.
        Assert.Equal(Corners(button)[1].y + overlay.pointerGap, Corners(overlay.pointer)[0].y, 3);

        overlay.ResetFocus();
        // The cast gives both tuples the same element type, so the parent is compared as a
        // Transform.
        Assert.Equal((cockpit as Transform, false), (hint.parent, hint.sceneObject.activeSelf));
    }

    // A tab under the header's counter of gems: the hand over the tab would sit on the counter's panel, so it points up
    // from under the tab; with no panel above, it points down from over the tab as before.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hand_keeps_off_another_controls_panel_above_the_control_it_points_at(bool counterAbove)
    {
        // A scene of its own: the hand weighs every label and panel on the screen, and other tests leave theirs.
        using var host = new EngineHost(virtualTime: true);
        // Made active before anything is built, so that the objects created below belong to this
        // scene.
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        var (overlay, screen) = OverlayWithHand();
        var half = new Vector2(0.5f, 0.5f);
        // The screen the guide talks over, apart from the guide's own layer.
        var lottery = new SceneObject("Lottery").AddComponent<RectTransform>();
        lottery.sizeDelta = screen.sizeDelta;
        var tab = Rect("Tab", lottery, half, half, new Vector2(150f, 70f));
        // The tab is 70 high around 450 and so reaches from 415 to 485. The counter, 90 high
        // around 570, starts at 525, which leaves 40 between them, too little for a hand 80 high.
        tab.anchoredPosition = new Vector2(150f, 450f);
        if (counterAbove)
        {
            var counter = Rect("Counter", lottery, half, half, new Vector2(330f, 90f));
            counter.anchoredPosition = new Vector2(150f, 570f);
            counter.sceneObject.AddComponent<RoundedPanelGraphic>().color = Color.white;
        }

        // No Update follows: SetFocus itself has to choose the side and place the hand.
        overlay.SetFocus(new TutorialFocusObject { focusChild = tab });

        // The highest and lowest corner are taken instead of a fixed index, so the check holds
        // whichever way up the hand is turned. Below the tab its top edge is one gap under the
        // tab; above it, its bottom edge is one gap over.
        var hand = Corners(overlay.pointer).Select(corner => corner.y).ToArray();
        if (counterAbove)
            Assert.Equal(Corners(tab)[0].y - overlay.pointerGap, hand.Max(), 3);
        else
            Assert.Equal(Corners(tab)[1].y + overlay.pointerGap, hand.Min(), 3);
    }
}
