using Engine;
using Engine.UI;

/// <summary>
/// Tells a click from a long press by how long the pointer stays and whether the button itself moved (a scrolled
/// list moves its buttons under the pointer). Times are the engine's scaled time, so a paused game pauses it too. The
/// press itself is kept in the button's own fields; these steps read and write them.
/// </summary>
public static class LongPressGesture
{
    // The drag distance is authored in hundredths of a world unit.
    private const float DistanceUnit = 100f;

    public static void Down(Transform button, HoldCrossing crossing, out float clickTime, out Vector2 clickPosition)
    {
        clickTime = Time.time;
        clickPosition = Flat(button.position);
        crossing.Start();
    }

    /// <summary>The remembered press when the threshold was crossed in this frame; the press is then forgotten.</summary>
    public static PointerEvent Step(
        ref PointerEvent pointerEventData,
        float clickTime,
        Vector2 clickPosition,
        HoldCrossing crossing,
        Transform button,
        float thresholdTime,
        float dragStartingDistance
    )
    {
        if (pointerEventData is null)
            return null;
        if (Moved(button, clickPosition, dragStartingDistance))
        {
            pointerEventData = null;
            return null;
        }
        if (!crossing.Crossed(Time.time - clickTime, thresholdTime))
            return null;
        var press = pointerEventData;
        pointerEventData = null;
        return press;
    }

    /// <summary>Whether a release is a click: short enough and not dragged. The press is forgotten either way.</summary>
    public static bool Click(
        ref PointerEvent pointerEventData,
        float clickTime,
        Vector2 clickPosition,
        Transform button,
        float thresholdTime,
        float dragStartingDistance
    )
    {
        pointerEventData = null;
        return Time.time - clickTime < thresholdTime && !Moved(button, clickPosition, dragStartingDistance);
    }

    private static bool Moved(Transform button, Vector2 clickPosition, float dragStartingDistance) =>
        Vector2.Distance(clickPosition, Flat(button.position)) >= dragStartingDistance / DistanceUnit;

    private static Vector2 Flat(Vector3 position) => new(position.x, position.y);
}

/// <summary>
/// Whether a hold reaches a threshold in this frame: held now at least the threshold, and held one frame ago short of
/// it. A hold that passed the threshold while frame steps were missed (its object was inactive) never crosses.
/// </summary>
public sealed class HoldCrossing
{
    // The frame of the last step that saw the hold, and how long it had been held then.
    private int steppedFrame;
    private float steppedHeld;

    /// <summary>A hold begins in this frame: nothing was held before it, so a threshold of zero is crossed at once.</summary>
    public void Start()
    {
        steppedFrame = Time.frameCount;
        steppedHeld = float.NegativeInfinity;
    }

    /// <summary>Steps the hold, <paramref name="held"/> seconds long now; true in the one frame it reaches the threshold.</summary>
    public bool Crossed(float held, float threshold)
    {
        // The hold a frame ago is what that frame's step saw. The clock is a float rounded from a finer count, so held
        // less this frame's delta can land past the threshold although the last frame's hold was short of it, and the
        // crossing would fall between two frames and never be seen. Only after missed steps is it held less the delta.
        var before = steppedFrame >= Time.frameCount - 1 ? steppedHeld : held - Time.deltaTime;
        steppedFrame = Time.frameCount;
        steppedHeld = held;
        return held >= threshold && before < threshold;
    }
}
