using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The guide layer of a tutorial scene: darkens the screen and lifts chosen controls above the dark, with their
/// cursor and cut-out, so that only they can be touched. A reset puts every lifted control back where it was.
/// </summary>
public partial class TutorialUIView : ModelBasedUIView<Tutorial>
{
    public Transform focusContainer;
    public Transform cutoutContainer;
    public SceneObject touchDisabled;

    // The hand that points at the lifted control, above it (below it near the top edge); it bobs while shown. It is
    // drawn after the lifted controls, so it stays on top of them.
    public RectTransform pointer;
    public float pointerGap = 12f;
    public float pointerBob = 10f;
    public float pointerPeriod = 0.9f;

    private Vector2 pointerRest;

    private readonly List<TutorialFocusObject> lifted = [];

    /// <summary>Lifts one control; a control already lifted stays lifted and keeps its first remembered parents.</summary>
    public void SetFocus(TutorialFocusObject focus)
    {
        if (focus is null || lifted.Contains(focus))
            return;
        focus.focusParent = focus.focusChild ? focus.focusChild.parent : null;
        focus.cursolParent = focus.cursolChild ? focus.cursolChild.parent : null;
        focus.cutoutParent = focus.cutoutChild ? focus.cutoutChild.parent : null;
        lifted.Add(focus);
        Move(focus.focusChild, focusContainer);
        Move(focus.cursolChild, focusContainer);
        Move(focus.cutoutChild, cutoutContainer);
        ShowCursor(focus, true);
        PointAt(focus.focusChild as RectTransform);
    }

    /// <summary>
    /// Whether a guide holds this object lifted: it then goes on only by a touch of what it points at, and a back-key
    /// button lifted with it does not answer the key.
    /// </summary>
    public static bool Holds(Transform target) => target && target.GetComponentInParent<TutorialUIView>(true);

    public void ResetFocus()
    {
        foreach (var focus in lifted)
        {
            Move(focus.focusChild, focus.focusParent);
            Move(focus.cursolChild, focus.cursolParent);
            Move(focus.cutoutChild, focus.cutoutParent);
            ShowCursor(focus, false);
        }
        lifted.Clear();
        pointed = null;
        if (pointer)
            pointer.sceneObject.SetActive(false);
    }

    private RectTransform pointed;

    // Puts the hand over the top edge of the control, pointing down at it; a control near the top of the screen gets
    // the hand beneath it, turned over.
    private void PointAt(RectTransform target)
    {
        pointed = target;
        if (!Place())
            return;
        pointer.sceneObject.SetActive(true);
    }

    // Lays the hand against the pointed control where it stands now: a lifted control may still grow or move after
    // it is lifted (a carousel's middle page scales up), and a hand laid once would then sit over its top row.
    private bool Place()
    {
        if (!pointer || !pointed || transform is not RectTransform screen)
            return false;
        System.Span<Vector3> corners = stackalloc Vector3[4];
        pointed.GetWorldCorners(corners);
        System.Span<Vector3> bounds = stackalloc Vector3[4];
        screen.GetWorldCorners(bounds);
        var height = pointer.rect.height * pointer.lossyScale.y;
        var gap = pointerGap * pointer.lossyScale.y;
        var above = corners[1].y + gap + height < bounds[1].y;
        var x = (corners[0].x + corners[2].x) * 0.5f;
        var y = above ? corners[1].y + gap + height * 0.5f : corners[0].y - gap - height * 0.5f;
        _ = pointer.anchoredPosition;
        pointer.position = new Vector3(x, y, corners[0].z);
        pointer.localEulerAngles = new Vector3(0f, 0f, above ? 0f : 180f);
        pointerRest = pointer.anchoredPosition;
        return true;
    }

    protected override void Update()
    {
        base.Update();
        if (!pointer || !pointer.sceneObject.activeSelf || !Place())
            return;
        var phase = Time.unscaledTime / pointerPeriod * 2f * MathF.PI;
        var lift = (MathF.Sin(phase) * 0.5f + 0.5f) * pointerBob;
        var up = pointer.localEulerAngles.z > 90f ? -1f : 1f;
        pointer.anchoredPosition = pointerRest + new Vector2(0f, lift * up);
    }

    // The veil and the touch blocker wait hidden until the guide lays them over the screen.
    protected override void Awake()
    {
        base.Awake();
        SetActiveBackground(false);
        if (pointer)
            pointer.sceneObject.SetActive(false);
    }

    public void SetActiveBackground(bool active)
    {
        if (modalBackgroundCanvasGroup)
        {
            modalBackgroundCanvasGroup.alpha = active ? 1f : 0f;
            modalBackgroundCanvasGroup.blocksRaycasts = active;
            modalBackgroundCanvasGroup.sceneObject.SetActive(active);
        }
        if (touchDisabled)
            touchDisabled.SetActive(active);
    }

    protected override void RefreshView() { }

    // A control's cursor (its frame or pointer) shows only while the control is lifted.
    private static void ShowCursor(TutorialFocusObject focus, bool show)
    {
        if (focus.cursolChild)
            focus.cursolChild.sceneObject.SetActive(show);
    }

    // A lifted rectangle's own layout, put back exactly when it returns.
    private readonly Dictionary<RectTransform, (Vector2 min, Vector2 max, Vector2 size, Vector2 at)> layouts = [];

    // Keeps the object where it is on the screen, at its size. A rectangle is laid against its parent's anchors, so
    // under the overlay it is pinned to the centre at its measured size and placed again at its old spot; back under
    // its own parent it takes its own layout again.
    private void Move(Transform child, Transform parent)
    {
        if (!child || !parent)
            return;
        if (child is not RectTransform rect)
        {
            child.SetParent(parent, true);
            return;
        }
        if (layouts.Remove(rect, out var own) && parent != focusContainer && parent != cutoutContainer)
        {
            rect.SetParent(parent, false);
            rect.anchorMin = own.min;
            rect.anchorMax = own.max;
            rect.sizeDelta = own.size;
            rect.anchoredPosition = own.at;
            return;
        }
        layouts[rect] = (rect.anchorMin, rect.anchorMax, rect.sizeDelta, rect.anchoredPosition);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var onScreen = rect.position;
        rect.SetParent(parent, true);
        var scale = parent.lossyScale;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(
            (corners[2].x - corners[0].x) / (scale.x == 0f ? 1f : scale.x),
            (corners[2].y - corners[0].y) / (scale.y == 0f ? 1f : scale.y)
        );
        _ = rect.anchoredPosition;
        rect.position = onScreen;
    }
}
