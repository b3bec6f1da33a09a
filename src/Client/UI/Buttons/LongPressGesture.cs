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

    public void Down(PointerEvent eventData, Transform button)
    {
        pointerEventData = eventData;
        clickTime = Time.time;
        clickPosition = Flat(button.position);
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
        if (held < thresholdTime || held - Time.deltaTime >= thresholdTime)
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
