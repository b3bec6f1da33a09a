/*
 * Turns pointer events into a yaw angle for the character preview. A press stops any spin and
 * takes the angle on show, a drag changes that angle step by step, and a release decides whether a
 * flick follows. For a flick, OnEndDrag sets an offset and Update eases the model through it. Both
 * phases share currentRotateAngle: the drag moves it, while the spin uses it as a fixed base.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Turns a character preview about its vertical axis with a horizontal drag (half a degree a pixel once the pointer
/// is 20 pixels from where it started) and, after a quick flick, spins it on with an ease-out.
/// </summary>
public class CharacterRotationController
    : Behaviour,
        IPointerDownReceiver,
        IDragBeginReceiver,
        IDragReceiver,
        IDragEndReceiver
{
    public enum Direction
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    private const float FullTurn = 360f;
    private const float DragStartPixels = 20f;

    public CharacterRenderTexture characterRenderTexture;
    public RectTransform rectTransform;
    public Camera mainCamera;
    public float rotationThreshold = 0.5f;
    /// <summary>
    /// In hundreds of local units: 2 means a flick must cover at least 200.
    /// </summary>
    public int flickThreshold = 2;
    public float flickTimeThreshold = 0.25f;
    public float rotateEndDuration = 1f;
    public CustomDragEvent onBeganDragCallback = new();
    public CustomDragEvent onDragCallback = new();
    public CustomDragEvent onEndDragCallback = new();
    public Direction directionType;
    public float swipableArea;
    public float filckPowDistance;
    public float dragPowDistance;
    /// <summary>
    /// Taken once in Awake; its x and z are kept on each turn, and only y changes.
    /// </summary>
    public Vector3 charaModelRotation;
    public Vector2 beganPosition;
    public Vector2 beganLocalPos;
    public bool isEndDrag;
    public float elapsedTime;
    public float beganDragTime;
    public float currentRotateAngle;
    public float targetRotateAngle;

    protected override void Awake()
    {
        swipableArea = rectTransform ? rectTransform.sizeDelta.x : 0f;
        var flick = flickThreshold * 100f;
        // Kept squared to match the squared distances compared later: 200 gives 40000, and the 20
        // pixel drag start gives 400.
        filckPowDistance = flick * flick;
        dragPowDistance = DragStartPixels * DragStartPixels;
        if (characterRenderTexture)
            charaModelRotation = characterRenderTexture.ModelRotate;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        isEndDrag = false;
        elapsedTime = 0f;
        // Read back from the preview because a spin never updates currentRotateAngle; a press in
        // mid-spin thus holds the model where it is.
        currentRotateAngle = characterRenderTexture ? characterRenderTexture.ModelRotate.y : 0f;
        if (currentRotateAngle > FullTurn)
            currentRotateAngle -= FullTurn;
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        beganDragTime = Time.realtimeSinceStartup;
        beganLocalPos = Local(eventData.pressPosition);
        beganPosition = eventData.position;
        onBeganDragCallback.Invoke(eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        // Movement inside the radius is dropped, not made up later, and raises no drag callback.
        if ((eventData.position - beganPosition).sqrMagnitude < dragPowDistance)
            return;
        var dx = eventData.delta.x;
        directionType = dx > 0f ? Direction.RIGHT : Direction.LEFT;
        if (currentRotateAngle > FullTurn)
            currentRotateAngle -= FullTurn;
        if (currentRotateAngle <= 0f)
            currentRotateAngle = FullTurn;
        // Dragging right lowers the angle: 10 pixels at 0.5 take off 5 degrees.
        currentRotateAngle -= dx * rotationThreshold;
        SetModelRotation(currentRotateAngle);
        onDragCallback.Invoke(eventData);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        var released = Local(eventData.position);
        var distance = (released - beganLocalPos).magnitude;
        // Timed from the start of the drag, not from the press, so holding still first does not
        // rule out a flick.
        var quick = Time.realtimeSinceStartup - beganDragTime < flickTimeThreshold;
        // An area of no width cannot scale a flick, so it spins nothing.
        if (quick && distance * distance >= filckPowDistance && swipableArea > 0f)
        {
            var dx = eventData.delta.x;
            var toRight = dx > 0f || (dx == 0f && directionType != Direction.LEFT);
            // With an area 400 wide, a flick of 500 gives 500 * 180 / 400 = 225 degrees; a shorter
            // one released at local x 100 gives 100 / 400 * 360 = 90.
            var magnitude =
                distance > swipableArea
                    ? distance * (180f / swipableArea)
                    : Mathf.Abs(released.x / swipableArea * FullTurn);
            // An offset from currentRotateAngle, not a final angle, with the same sign rule as the
            // drag.
            targetRotateAngle = (toRight ? -1f : 1f) * magnitude;
            isEndDrag = true;
        }
        onEndDragCallback.Invoke(eventData);
    }

    protected override void Update()
    {
        if (!isEndDrag)
            return;
        elapsedTime += Time.deltaTime;
        // Past the duration the easing curve would turn back, so the model stays at the last angle
        // set.
        if (elapsedTime <= rotateEndDuration)
        {
            SetModelRotation(EaseOutRotation(elapsedTime));
            return;
        }
        elapsedTime = 0f;
        isEndDrag = false;
    }

    public void SetModelRotation(float angle)
    {
        if (characterRenderTexture)
            characterRenderTexture.SetModelRotate(charaModelRotation.x, angle, charaModelRotation.z);
    }

    /// <summary>+1 for a drag to the left, −1 to the right; no movement keeps the last direction.</summary>
    public int GetDirection(float deltaX)
    {
        if (deltaX > 0f)
            return -1;
        if (deltaX < 0f)
            return 1;
        return directionType == Direction.LEFT ? 1 : -1;
    }

    /// <summary>
    /// Runs from b at time 0 to b + c at time d, fastest at first. With b 90, c 180 and d 1, time
    /// 0.5 gives 225 and time 1 gives 270.
    /// </summary>
    public static float EaseOut(float t, float b, float c, float d) => b - c * (t / d) * (t / d - 2f);

    public float EaseOutRotation(float time) => EaseOut(time, currentRotateAngle, targetRotateAngle, rotateEndDuration);

    // The engine's pointer events carry no camera of their own, so the controller's camera converts.
    private Vector2 Local(Vector2 screenPoint)
    {
        if (!rectTransform)
            return screenPoint;
        RectMath.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, mainCamera, out var local);
        return local;
    }
}
