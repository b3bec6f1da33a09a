using Engine;

namespace Nemor.ViewModel;

/// <summary>One target that the tutorial can highlight: the part to focus, where the cursor points and the cut-out.</summary>
public class TutorialFocusObject
{
    public Transform focusChild;
    public Transform cursolChild;
    public Transform cutoutChild;

    // Where the three were before the guide layer lifted them.
    public Transform focusParent;
    public Transform cursolParent;
    public Transform cutoutParent;
}
