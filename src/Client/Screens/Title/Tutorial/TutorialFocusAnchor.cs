using Engine;
using Nemor.ViewModel;

/// <summary>
/// Marks a control that a tutorial guide may lift, by number, for views whose focus targets are fixed in their
/// layout (footer buttons, a screen's return button). A view's own focus list, when it names a target for the number,
/// comes first.
/// </summary>
public class TutorialFocusAnchor : Behaviour
{
    public int index;

    // What shows only while the control is lifted (a frame around it); the guide layer adds its own pointer.
    public Transform cursor;

    private TutorialFocusObject focus;

    /// <summary>The focus object of this control, the same one each time so that a reset finds what it lifted.</summary>
    public TutorialFocusObject Focus =>
        focus ??= new TutorialFocusObject { focusChild = transform, cursolChild = cursor ? cursor : null };

    /// <summary>The anchor of this number in the view's own layout, hidden ones included, or null. Anchors of a
    /// view nested in it belong to that view.</summary>
    public static TutorialFocusAnchor Find(UIView view, int index)
    {
        if (!view)
            return null;
        foreach (var anchor in view.GetComponentsInChildren<TutorialFocusAnchor>(true))
            if (anchor.index == index && anchor.GetComponentInParent<UIView>(true) == view)
                return anchor;
        return null;
    }
}
