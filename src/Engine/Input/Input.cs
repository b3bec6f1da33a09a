namespace Engine;

/// <summary>
/// Input as the game reads it: constant within a frame. Positions are in surface units with y up.
/// A press or release edge stays visible until the end of a frame in which a fixed step ran (or, with time
/// stopped, until the end of the frame), because the battle polls input per fixed step and a frame may run none.
/// </summary>
public static partial class Input
{
    /// <summary>The number of pointer buttons tracked.</summary>
    public const int ButtonCount = 3;

    private static readonly Injector Feed = new();
    private static readonly bool[] buttons = new bool[ButtonCount];
    private static readonly bool[] buttonDown = new bool[ButtonCount];
    private static readonly bool[] buttonUp = new bool[ButtonCount];

    // The press and release edges of each button while its edges last, so that a reader who already acted on a
    // kept edge still tells a fresh one of the next frame from it.
    private static readonly int[] buttonDowns = new int[ButtonCount];
    private static readonly int[] buttonUps = new int[ButtonCount];
    private static readonly HashSet<Key> keysHeld = [];
    private static readonly HashSet<Key> keysDown = [];
    private static readonly HashSet<Key> keysUp = [];
    private static readonly Dictionary<Key, int> keyPresses = [];
    private static readonly List<Touch> touchList = [];
    private static Vector2 pointer;
    private static Vector2 wheel;
    private static string typed = "";
    private static bool edgesSeen;

    /// <summary>Where the platform sends input.</summary>
    public static IInputInjector injector => Feed;

    /// <summary>The pointer's position; z is 0.</summary>
    public static Vector3 mousePosition => pointer;

    /// <summary>Wheel movement this frame.</summary>
    public static Vector2 mouseScrollDelta => wheel;

    /// <summary>Text committed this frame.</summary>
    public static string inputString => typed;

    /// <summary>The input method's text being composed, or "".</summary>
    public static string compositionString { get; private set; } = "";

    /// <summary>Where the game wants the input method's candidate window, in surface units; read by the platform.</summary>
    public static Vector2 compositionCursorPos { get; set; }

    /// <summary>Whether the platform should deliver text and composition (a text field has focus); read by the platform.</summary>
    public static bool textInputActive { get; set; }

    /// <summary>True while any key or pointer button is held.</summary>
    public static bool anyKey => keysHeld.Count > 0 || Array.IndexOf(buttons, true) >= 0;

    /// <summary>True in the frames that see a new key or button press.</summary>
    public static bool anyKeyDown => keysDown.Count > 0 || Array.IndexOf(buttonDown, true) >= 0;

    /// <summary>With this off, a finger that goes down while another touch is live is not heard of at all.</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    public static int touchCount => touchList.Count;

    /// <summary>This frame's touches, in the order they began.</summary>
    public static IReadOnlyList<Touch> touches => touchList;

    public static Touch GetTouch(int index) => touchList[index];

    public static bool GetMouseButton(int button) => IsButton(button) && buttons[button];

    public static bool GetMouseButtonDown(int button) => IsButton(button) && buttonDown[button];

    public static bool GetMouseButtonUp(int button) => IsButton(button) && buttonUp[button];

    /// <summary>How often the button went down while its edges last.</summary>
    internal static int GetMouseButtonDownCount(int button) => IsButton(button) ? buttonDowns[button] : 0;

    /// <summary>How often the button was released while its edges last.</summary>
    internal static int GetMouseButtonUpCount(int button) => IsButton(button) ? buttonUps[button] : 0;

    public static bool GetKey(Key key) => keysHeld.Contains(key);

    public static bool GetKeyDown(Key key) => keysDown.Contains(key);

    public static bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>How often the key was pressed while its edges last: the first press and every repeat of a held key,
    /// so that text editing keeps up with a fast typist and with the system's key repeat.</summary>
    public static int GetKeyPressCount(Key key) => keyPresses.GetValueOrDefault(key);

    /// <summary>True in the frames that see the back key (Escape) pressed.</summary>
    public static bool backPressed => keysDown.Contains(Key.Escape);

    /// <summary>Applies what the platform sent since the last frame.</summary>
    internal static void BeginFrame()
    {
        if (edgesSeen)
            ClearEdges();
        typed = "";
        wheel = Vector2.zero;
        AgeTouches();
        Feed.Apply();
    }

    /// <summary>Marks edges for clearing once a fixed step has seen them, or when time stands still and none can run.</summary>
    internal static void EndFrame(bool fixedStepRan) => edgesSeen = fixedStepRan || Time.timeScale <= 0f;

    private static void ClearEdges()
    {
        edgesSeen = false;
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        Array.Clear(buttonDowns);
        Array.Clear(buttonUps);
        keysDown.Clear();
        keysUp.Clear();
        keyPresses.Clear();
    }

    internal static void Reset()
    {
        Feed.Clear();
        Array.Clear(buttons);
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        Array.Clear(buttonDowns);
        Array.Clear(buttonUps);
        keysHeld.Clear();
        keysDown.Clear();
        keysUp.Clear();
        keyPresses.Clear();
        touchList.Clear();
        pointer = wheel = Vector2.zero;
        typed = compositionString = "";
        edgesSeen = false;
        textInputActive = false;
        compositionCursorPos = Vector2.zero;
        multiTouchEnabled = true;
    }

    private static bool IsButton(int button) => (uint)button < ButtonCount;

    private static void AgeTouches()
    {
        touchList.RemoveAll(static touch => touch.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touchList.Count; i++)
        {
            var touch = touchList[i];
            touch.phase = touch.pendingEnd ?? TouchPhase.Stationary;
            touch.pendingEnd = null;
            touch.deltaPosition = Vector2.zero;
            touch.deltaTime += Time.unscaledDeltaTime;
            touchList[i] = touch;
        }
    }

    private static void SetButton(int button, bool down)
    {
        if (!IsButton(button) || buttons[button] == down)
            return;
        buttons[button] = down;
        if (down)
        {
            buttonDown[button] = true;
            buttonDowns[button]++;
        }
        else
        {
            buttonUp[button] = true;
            buttonUps[button]++;
        }
    }

    // A down for a key already held is the system's repeat: it counts as a press, and makes no new edge.
    private static void SetKey(Key key, bool down)
    {
        if (down)
            keyPresses[key] = keyPresses.GetValueOrDefault(key) + 1;
        if (down ? !keysHeld.Add(key) : !keysHeld.Remove(key))
            return;
        (down ? keysDown : keysUp).Add(key);
    }

    private static bool AnyLiveTouch() =>
        touchList.Exists(static touch => touch.phase is not TouchPhase.Ended and not TouchPhase.Canceled);

    private static void SetTouch(int fingerId, TouchPhase phase, Vector2 position)
    {
        var index = touchList.FindIndex(touch =>
            touch.fingerId == fingerId && touch.phase is not TouchPhase.Ended and not TouchPhase.Canceled
        );
        if (index < 0)
        {
            // A finger first heard of by a move is a new touch; an end for an unknown finger means nothing.
            if (phase is not (TouchPhase.Ended or TouchPhase.Canceled) && (multiTouchEnabled || !AnyLiveTouch()))
                touchList.Add(
                    new Touch
                    {
                        fingerId = fingerId,
                        position = position,
                        phase = TouchPhase.Began,
                        tapCount = 1,
                    }
                );
            return;
        }
        var current = touchList[index];
        current.deltaPosition += position - current.position;
        if (position != current.position)
            current.deltaTime = 0f;
        current.position = position;
        // A touch that began this frame stays Began for it; an end in the same frame shows on the next one.
        if (current.phase == TouchPhase.Began)
            current.pendingEnd = phase is TouchPhase.Ended or TouchPhase.Canceled ? phase : current.pendingEnd;
        else
            current.phase = phase == TouchPhase.Began ? TouchPhase.Moved : phase;
        touchList[index] = current;
    }
}
