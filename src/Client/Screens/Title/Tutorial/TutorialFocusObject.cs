using Engine;

namespace Nemor.ViewModel;

/// <summary>One target that the tutorial can highlight: the part to focus, where the cursor points and the cut-out.</summary>
public class TutorialFocusObject
{
    public Transform focusChild;
    public Transform cursolChild;
    public Transform cutoutChild;
}
