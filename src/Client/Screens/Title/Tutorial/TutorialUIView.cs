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
    }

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
    }

    // The veil and the touch blocker wait hidden until the guide lays them over the screen.
    protected override void Awake()
    {
        base.Awake();
        SetActiveBackground(false);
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

    // Keeps the object where it is on the screen. A rectangle is placed against its parent's anchors: after the move
    // it is placed again at its old spot, against the new parent's, so it does not jump by the difference.
    private static void Move(Transform child, Transform parent)
    {
        if (!child || !parent)
            return;
        if (child is not RectTransform rect)
        {
            child.SetParent(parent, true);
            return;
        }
        _ = rect.anchoredPosition;
        var onScreen = rect.position;
        rect.SetParent(parent, true);
        _ = rect.anchoredPosition;
        rect.position = onScreen;
    }
}
