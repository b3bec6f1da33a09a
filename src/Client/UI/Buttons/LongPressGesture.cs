using Engine;
using Engine.UI;

/// <summary>
/// Tells a click from a long press by how long the pointer stays and whether the button itself moved (a scrolled
/// list moves its buttons under the pointer). Times are the engine's scaled time, so a paused game pauses it too.
/// </summary>
public sealed class LongPressGesture
{
    // The drag distance is authored in hundredths of a world unit.
    private const float DistanceUnit = 100f;

    public PointerEvent pointerEventData;
    public float clickTime;
    public Vector2 clickPosition;

    // The frame of the last step that saw the press, and how long the press had been held then.
    private int steppedFrame;
    private float steppedHeld;

    public void Down(PointerEvent eventData, Transform button)
    {
        pointerEventData = eventData;
        clickTime = Time.time;
        clickPosition = Flat(button.position);
        // Before the press nothing was held: a threshold of zero is crossed at the first step.
        steppedFrame = Time.frameCount;
        steppedHeld = float.NegativeInfinity;
    }

    public void Forget() => pointerEventData = null;

    /// <summary>The remembered press when the threshold was crossed in this frame; the press is then forgotten.</summary>
    public PointerEvent Step(Transform button, float thresholdTime, float dragStartingDistance)
    {
        if (pointerEventData is null)
            return null;
        if (Moved(button, dragStartingDistance))
        {
            Forget();
            return null;
        }
        var held = Time.time - clickTime;
        // How long the press was held one frame ago: as the step of that frame saw it when it ran. The clock is a
        // float rounded from a finer count, so held minus this frame's delta can land past the threshold although the
        // last frame's hold was short of it, and the crossing would fall between two frames and never be raised. Only
        // when frame steps were missed (the object was inactive) is the hold a frame ago taken as held minus the delta.
        var before = steppedFrame >= Time.frameCount - 1 ? steppedHeld : held - Time.deltaTime;
        steppedFrame = Time.frameCount;
        steppedHeld = held;
        if (held < thresholdTime || before >= thresholdTime)
            return null;
        var press = pointerEventData;
        Forget();
        return press;
    }

    /// <summary>Whether a release is a click: short enough and not dragged. The press is forgotten either way.</summary>
    public bool Click(Transform button, float thresholdTime, float dragStartingDistance)
    {
        var isClick = Time.time - clickTime < thresholdTime && !Moved(button, dragStartingDistance);
        Forget();
        return isClick;
    }

    private bool Moved(Transform button, float dragStartingDistance) =>
        Vector2.Distance(clickPosition, Flat(button.position)) >= dragStartingDistance / DistanceUnit;

    private static Vector2 Flat(Vector3 position) => new(position.x, position.y);
}
