using Engine;

namespace Nemor;

/// <summary>
/// The reader's tap on a story page: a release of the primary pointer (a finger or the left mouse button) whose press began while the page waited for
/// it. A press made earlier answers nothing: neither the run drag of a battle that the talk interrupts, nor a click
/// begun in a pause of the narration and let go just after the rest of the line came in.
/// </summary>
/// <param name="holdFrames">Frames a page must have waited before a press on it counts.</param>
public sealed class ScenarioTap(int holdFrames = 0)
{
    private bool armed;
    private int waitedFrames;

    /// <summary>Watches this frame's pointer; true when it makes a tap on the waiting page.</summary>
    public bool Observe(bool pageWaiting) => Observe(Input.primaryPointerDown, Input.primaryPointerUp, pageWaiting);

    /// <summary>
    /// One frame's pointer edges: pressed, released, and whether the page was waiting when they came. With a hold, a
    /// press counts only once the page has waited more than that many frames, so a line is read before it moves on.
    /// </summary>
    public bool Observe(bool down, bool up, bool pageWaiting)
    {
        waitedFrames = pageWaiting ? waitedFrames + 1 : 0;
        if (down)
            armed = pageWaiting && waitedFrames > holdFrames;
        if (!up)
            return false;
        var tap = armed;
        armed = false;
        return tap;
    }

    /// <summary>Whether a view's page-end mark shows, that is, whether its page waits for a tap.</summary>
    public static bool Waiting(ScenarioUIView view) =>
        view && view.escapementIcon && view.escapementIcon.sceneObject.activeInHierarchy;
}
