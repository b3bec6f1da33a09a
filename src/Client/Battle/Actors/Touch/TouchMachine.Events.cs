/// <summary>
/// Carries the gestures from the touch states to their listeners: a state calls an On method, which
/// invokes the event of that gesture, or does nothing when nobody has subscribed. TouchProcessor
/// attaches its handlers in RegisterCallback. A began event is not always paired with its own end:
/// a touch that turns into a flick returns to idle without OnTouchEnd, and one that gains a second
/// finger closes with OnMultiTouchEnd.
/// </summary>
public delegate void OnTouchBeganE(TouchMachine machine);

/// <summary>
/// x carries the current position in start, not the point where the touch began.
/// </summary>
public delegate void OnTouchE(TouchInfo x, bool isMoved);

public delegate void OnTouchEndE();

public delegate void OnTapE();

public delegate void OnDoubleTapE();

public delegate void OnMlutiTapE();

public delegate void OnFlickE(bool isCharge);

/// <summary>
/// ChargeTouchState passes an empty TouchInfo here and at the charge's end, so start is zero and
/// not the finger's position.
/// </summary>
public delegate void OnChargeBeginE(TouchInfo x);

public delegate void OnChargeE();

public delegate void OnChargeEndE(TouchInfo x);

public delegate void OnMultiTouchBeganE();

public delegate void OnMultiTouchE();

public delegate void OnMultiTouchEndE();

public delegate void OnPinchBeganE(float current, float last);

public delegate void OnPinchE(float current, float last);

public delegate void OnPinchEndE();

public delegate void OnRotateBeganE(float current, float last);

public delegate void OnRotateE(float current, float last);

public delegate void OnRotateEndE();

// The gestures, raised by the states; subscribers run at once, in subscription order.
public partial class TouchMachine
{
    public event OnTouchBeganE OnTouchBeganEvent;
    public event OnTouchE OnTouchEvent;
    public event OnTouchEndE OnTouchEndEvent;
    public event OnTapE OnTapEvent;
    public event OnDoubleTapE OnDoubleTapEvent;
    public event OnMlutiTapE OnMultiTapEvent;
    public event OnFlickE OnFlickEvent;
    public event OnChargeBeginE OnChargeBeginEvent;
    public event OnChargeE OnChargeEvent;
    public event OnChargeEndE OnChargeEndEvent;
    public event OnMultiTouchBeganE OnMultiTouchBeganEvent;
    public event OnMultiTouchE OnMultiTouchEvent;
    public event OnMultiTouchEndE OnMultiTouchEndEvent;
    public event OnPinchBeganE OnPinchBeganEvent;
    public event OnPinchE OnPinchEvent;
    public event OnPinchEndE OnPinchEndEvent;
    public event OnRotateBeganE OnRotateBeganEvent;
    public event OnRotateE OnRotateEvent;
    public event OnRotateEndE OnRotateEndEvent;

    /// <summary>
    /// Hands over the machine so that a handler can read its copied touches, as TouchProcessor does
    /// for the stick's origin.
    /// </summary>
    public void OnTouchBegan() => OnTouchBeganEvent?.Invoke(this);

    public void OnTouch(TouchInfo x, bool isMoved) => OnTouchEvent?.Invoke(x, isMoved);

    public void OnTouchEnd() => OnTouchEndEvent?.Invoke();

    public void OnTap() => OnTapEvent?.Invoke();

    /// <summary>
    /// Comes after OnTap when the first press was short, so a listener to both receives both.
    /// </summary>
    public void OnDoubleTap() => OnDoubleTapEvent?.Invoke();

    public void OnMultiTap() => OnMultiTapEvent?.Invoke();

    public void OnFlick(bool isCharge) => OnFlickEvent?.Invoke(isCharge);

    public void OnChargeBegin(TouchInfo x) => OnChargeBeginEvent?.Invoke(x);

    public void OnCharge() => OnChargeEvent?.Invoke();

    /// <summary>
    /// Called from the charge state's Exit, so it does not tell a lift from a reset.
    /// </summary>
    public void OnChargeEnded(TouchInfo x) => OnChargeEndEvent?.Invoke(x);

    public void OnMultiTouchBegan() => OnMultiTouchBeganEvent?.Invoke();

    public void OnMultiTouch() => OnMultiTouchEvent?.Invoke();

    public void OnMultiTouchEnd() => OnMultiTouchEndEvent?.Invoke();

    /// <summary>
    /// distance is the change since the measurement began, negative when the fingers close in;
    /// lastDistance is the same change one step earlier.
    /// </summary>
    public void OnPinchBegan(float distance, float lastDistance) => OnPinchBeganEvent?.Invoke(distance, lastDistance);

    public void OnPinch(float distance, float lastDistance) => OnPinchEvent?.Invoke(distance, lastDistance);

    public void OnPinchEnd() => OnPinchEndEvent?.Invoke();

    public void OnRotateBegan(float angle, float lastAngle) => OnRotateBeganEvent?.Invoke(angle, lastAngle);

    public void OnRotate(float angle, float lastAngle) => OnRotateEvent?.Invoke(angle, lastAngle);

    public void OnRotateEnd() => OnRotateEndEvent?.Invoke();
}
