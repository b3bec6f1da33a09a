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
        // A focus that lifts no control only shows its cursor: the hand stays with what it points at.
        if (focus.focusChild)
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
    // it is lifted (a carousel's middle page scales up), and a hand laid once would then sit over its top row. It
    // points down from over the control's top edge, at its middle, a quarter to either side or at either edge, or up
    // from under its bottom edge likewise: the first of these places on the screen that covers no words of another
    // label and sits on no panel of another control, else the one that covers least words, then sits least on those
    // panels, so the hand does not hide what the screen says (a sort label, a requirement) nor sit on a counter beside
    // it (the gems held, over a tab at the top).
    private bool Place()
    {
        if (!pointer || !pointed || transform is not RectTransform screen)
            return false;
        System.Span<Vector3> corners = stackalloc Vector3[4];
        pointed.GetWorldCorners(corners);
        System.Span<Vector3> bounds = stackalloc Vector3[4];
        screen.GetWorldCorners(bounds);
        var height = pointer.rect.height * pointer.lossyScale.y;
        var width = pointer.rect.width * pointer.lossyScale.x;
        var gap = pointerGap * pointer.lossyScale.y;
        var bob = pointerBob * pointer.lossyScale.y;
        var middle = (corners[0].x + corners[2].x) * 0.5f;
        var quarter = (corners[2].x - corners[0].x) * 0.25f;
        var words = Words();
        var panels = Panels(corners, bounds);
        (float x, bool above)? chosen = null;
        var least = (words: float.MaxValue, panels: float.MaxValue);
        foreach (var above in (System.ReadOnlySpan<bool>)[true, false])
        foreach (
            var x in (System.ReadOnlySpan<float>)
                [middle, middle + quarter, middle - quarter, corners[2].x, corners[0].x]
        )
        {
            var near = above ? corners[1].y + gap : corners[0].y - gap;
            var far = above ? near + height + bob : near - height - bob;
            var onScreen =
                (above ? far < bounds[1].y : far > bounds[0].y)
                && x - width * 0.5f >= bounds[0].x
                && x + width * 0.5f <= bounds[2].x;
            if (!onScreen)
                continue;
            var area = Rect.MinMaxRect(x - width * 0.5f, MathF.Min(near, far), x + width * 0.5f, MathF.Max(near, far));
            var covered = (words: Covered(area, words), panels: SatOn(area, panels));
            if (covered.words < least.words || covered.words == least.words && covered.panels < least.panels)
                (chosen, least) = ((x, above), covered);
            if (covered.words <= 0f && covered.panels <= 0f)
                break;
        }
        // A control at the screen's edge may leave no place on screen; the pointer still shows, below its middle.
        var (px, up) = chosen ?? (middle, false);
        var y = up ? corners[1].y + gap + height * 0.5f : corners[0].y - gap - height * 0.5f;
        _ = pointer.anchoredPosition;
        pointer.position = new Vector3(px, y, corners[0].z);
        pointer.localEulerAngles = new Vector3(0f, 0f, up ? 0f : 180f);
        pointerRest = pointer.anchoredPosition;
        return true;
    }

    // How much of the area the words cover.
    private static float Covered(Rect area, List<Rect> words)
    {
        var covered = 0f;
        foreach (var word in words)
        {
            var w = MathF.Min(area.xMax, word.xMax) - MathF.Max(area.xMin, word.xMin);
            var h = MathF.Min(area.yMax, word.yMax) - MathF.Max(area.yMin, word.yMin);
            if (w > 0f && h > 0f)
                covered += w * h;
        }
        return covered;
    }

    // How much of the area lies on panels that take in at least half of it: the hand sits on such a panel (a counter
    // of gems), while one that only touches a panel's edge beside the control (a neighbouring button) hides nothing.
    private static float SatOn(Rect area, List<Rect> panels)
    {
        var sat = 0f;
        var half = area.width * area.height * 0.5f;
        foreach (var panel in panels)
        {
            var w = MathF.Min(area.xMax, panel.xMax) - MathF.Max(area.xMin, panel.xMin);
            var h = MathF.Min(area.yMax, panel.yMax) - MathF.Max(area.yMin, panel.yMin);
            if (w > 0f && h > 0f && w * h >= half)
                sat += w * h;
        }
        return sat;
    }

    // Where the words of every shown label stand on the screen, but the pointed control's own and the hand's.
    private List<Rect> Words()
    {
        words.Clear();
        foreach (var label in FindComponents<Text>())
        {
            if (
                !label.enabled
                || label.color.a <= 0f
                || string.IsNullOrWhiteSpace(label.text)
                || label.transform.IsChildOf(pointed)
                || label.transform.IsChildOf(pointer)
            )
                continue;
            var glyphs = label.lastLayout.glyphs;
            if (glyphs.Count == 0)
                continue;
            var box = label.rectTransform.rect;
            float left = float.MaxValue,
                right = float.MinValue,
                top = float.MinValue,
                bottom = float.MaxValue;
            foreach (var glyph in glyphs)
            {
                left = MathF.Min(left, box.xMin + glyph.x);
                right = MathF.Max(right, box.xMin + glyph.x + glyph.size);
                top = MathF.Max(top, box.yMax + glyph.y + glyph.size * 0.8f);
                bottom = MathF.Min(bottom, box.yMax + glyph.y - glyph.size * 0.2f);
            }
            var a = label.transform.TransformPoint(new Vector3(left, bottom, 0f));
            var b = label.transform.TransformPoint(new Vector3(right, top, 0f));
            words.Add(
                Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y))
            );
        }
        return words;
    }

    private readonly List<Rect> words = [];

    // Where the panels of the other controls stand on the screen: not the pointed control's own, nor one that holds
    // it (its row, its page), nor a panel as wide as a good part of the screen, which is a backdrop rather than a
    // control.
    private List<Rect> Panels(System.ReadOnlySpan<Vector3> pointedCorners, System.ReadOnlySpan<Vector3> screen)
    {
        panels.Clear();
        var screenArea = (screen[2].x - screen[0].x) * (screen[1].y - screen[0].y);
        var target = Rect.MinMaxRect(
            pointedCorners[0].x,
            pointedCorners[0].y,
            pointedCorners[2].x,
            pointedCorners[1].y
        );
        System.Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var panel in FindComponents<RoundedPanelGraphic>())
        {
            if (
                !panel.enabled
                || !panel.sceneObject.activeInHierarchy
                || panel.color.a <= 0f
                || panel.transform.IsChildOf(pointed)
                || panel.transform.IsChildOf(pointer)
                || panel.transform.IsChildOf(transform)
            )
                continue;
            panel.rectTransform.GetWorldCorners(corners);
            var rect = Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[1].y);
            if (rect.width * rect.height * 4f > screenArea || rect.Contains(target.min) && rect.Contains(target.max))
                continue;
            panels.Add(rect);
        }
        return panels;
    }

    private readonly List<Rect> panels = [];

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
