namespace Engine.UI;

/// <summary>
/// Tells fresh press edges from old ones. The engine keeps an edge visible until a frame with a fixed step has run,
/// so after a frame without one its edges are still there; the UI must act on each edge once. An edge counts as
/// old when it was there in the last frame and that frame kept its edges.
/// </summary>
internal static class InputEdges
{
    // The keys the UI reads; asking for these alone keeps the check free of allocation.
    static readonly Key[] keys =
    [
        Key.Backspace,
        Key.Delete,
        Key.LeftArrow,
        Key.RightArrow,
        Key.Home,
        Key.End,
        Key.A,
        Key.C,
        Key.V,
        Key.X,
        Key.Return,
        Key.Escape,
    ];

    static readonly int[] downsBefore = new int[Input.ButtonCount];
    static readonly int[] upsBefore = new int[Input.ButtonCount];
    static readonly bool[] downNow = new bool[Input.ButtonCount];
    static readonly bool[] upNow = new bool[Input.ButtonCount];
    static readonly bool[] keyBefore = new bool[keys.Length];
    static readonly bool[] keyNow = new bool[keys.Length];
    static readonly int[] pressesBefore = new int[keys.Length];
    static readonly int[] pressesNow = new int[keys.Length];
    static int decidedFrame = -1;

    internal static void Reset() => decidedFrame = -1;

    public static bool MouseDown(int button)
    {
        Decide();
        return (uint)button < Input.ButtonCount && downNow[button];
    }

    public static bool MouseUp(int button)
    {
        Decide();
        return (uint)button < Input.ButtonCount && upNow[button];
    }

    public static bool KeyDown(Key key)
    {
        Decide();
        var index = Array.IndexOf(keys, key);
        return index >= 0 ? keyNow[index] : Input.GetKeyDown(key);
    }

    /// <summary>The presses of the key not yet acted on: its repeats and every press of a frame count.</summary>
    public static int KeyPresses(Key key)
    {
        Decide();
        var index = Array.IndexOf(keys, key);
        return index >= 0 ? pressesNow[index] : Input.GetKeyPressCount(key);
    }

    // At the input stage the loop still reports the last frame's fixed steps: none means its edges were kept.
    static void Decide()
    {
        if (decidedFrame == Time.frameCount)
            return;
        var kept = decidedFrame == Time.frameCount - 1 && FrameLoop.fixedStepsThisFrame == 0 && Time.timeScale > 0f;
        decidedFrame = Time.frameCount;
        for (var button = 0; button < Input.ButtonCount; button++)
        {
            // Counted, not flagged: a press in the frame after a kept one is a fresh press, and a quick tap on a
            // button right after a tap elsewhere must not read as the old edge.
            var downs = Input.GetMouseButtonDownCount(button);
            var ups = Input.GetMouseButtonUpCount(button);
            downNow[button] = (kept ? downs - downsBefore[button] : downs) > 0;
            upNow[button] = (kept ? ups - upsBefore[button] : ups) > 0;
            downsBefore[button] = downs;
            upsBefore[button] = ups;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var down = Input.GetKeyDown(keys[i]);
            keyNow[i] = down && !(kept && keyBefore[i]);
            keyBefore[i] = down;
            var presses = Input.GetKeyPressCount(keys[i]);
            pressesNow[i] = kept ? Math.Max(0, presses - pressesBefore[i]) : presses;
            pressesBefore[i] = presses;
        }
    }
}
