using Corvel.BehaviourTree;
using Engine;
using Engine.UI;

namespace GameBundle;

/// <summary>
/// Turns gestures into the controlled character's input: a tap attacks, a held touch steers through a virtual stick,
/// a flick evades, a still hold charges, a multi tap jumps. It writes the character's blackboard, draws the stick
/// (a base and a knob) and asks the input-effect view for tap and flick effects.
/// </summary>
public class TouchProcessor
{
    /// <summary>The stick's radius at 652 dots per inch, about 10.6 mm.</summary>
    public const float StickRadiusPixels = 272.1f;
    public const float StickReferenceDpi = 652f;
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;

    public BlackBoard BlackBoard;
    public TouchInfo TouchBeganInfo;
    public Vector3 TouchBeganPosition;
    public Image TouchEffect1;
    public Image TouchEffect2;
    public Vector3 mTouchEffect2Scale;
    public Vector2 ScreenRatio;
    public Vector3 TouchEffect1Size;

    public TouchProcessor(BlackBoard blackboard, Vector2 screenRatio, Image touchEffect1, Image touchEffect2)
    {
        TouchBeganInfo = new TouchInfo();
        mTouchEffect2Scale = new Vector3(0.7f, 0.7f, 0.7f);
        BlackBoard = blackboard;
        ScreenRatio = screenRatio;
        TouchEffect1 = touchEffect1;
        TouchEffect2 = touchEffect2;
        if (TouchEffect1 && TouchEffect1.sprite is { } sprite)
            TouchEffect1Size = new Vector3(
                sprite.rect.width / sprite.pixelsPerUnit,
                sprite.rect.height / sprite.pixelsPerUnit,
                0f
            );
        Hide(TouchEffect1, activate: true);
        Hide(TouchEffect2, activate: true);
    }

    /// <summary>The stick's radius in screen pixels, scaled by the screen's density.</summary>
    public static float StickRadius =>
        Screen.dpi > 0f ? StickRadiusPixels * (Screen.dpi / StickReferenceDpi) : StickRadiusPixels;

    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    public void SetBlackboard(BlackBoard blackboard) => BlackBoard = blackboard;

    public void RegisterCallback(TouchMachine machine)
    {
        machine.OnTapEvent += TapCallback;
        machine.OnTouchBeganEvent += OnTouchBeganCallback;
        machine.OnTouchEvent += OnTouchCallback;
        machine.OnTouchEndEvent += OnTouchEndEvent;
        machine.OnFlickEvent += OnFlickCallback;
        machine.OnChargeBeginEvent += OnChargeBegin;
        machine.OnChargeEvent += OnCharge;
        machine.OnChargeEndEvent += OnChargeEnd;
        machine.OnMultiTapEvent += MultiTapCallback;
        machine.OnMultiTouchBeganEvent += OnMultiTouchBeganCallBack;
        machine.OnMultiTouchEvent += OnMultiTouchCallBack;
        machine.OnMultiTouchEndEvent += OnMultiTouchEndCallBack;
        machine.OnPinchBeganEvent += OnPinchBeganCallBack;
        machine.OnPinchEvent += OnPinchCallBack;
        machine.OnPinchEndEvent += OnPinchEndCallBack;
    }

    public void UnregisterCallback(TouchMachine machine)
    {
        machine.OnTapEvent -= TapCallback;
        machine.OnTouchBeganEvent -= OnTouchBeganCallback;
        machine.OnTouchEvent -= OnTouchCallback;
        machine.OnTouchEndEvent -= OnTouchEndEvent;
        machine.OnFlickEvent -= OnFlickCallback;
        machine.OnChargeBeginEvent -= OnChargeBegin;
        machine.OnChargeEvent -= OnCharge;
        machine.OnChargeEndEvent -= OnChargeEnd;
        machine.OnMultiTapEvent -= MultiTapCallback;
        machine.OnMultiTouchBeganEvent -= OnMultiTouchBeganCallBack;
        machine.OnMultiTouchEvent -= OnMultiTouchCallBack;
        machine.OnMultiTouchEndEvent -= OnMultiTouchEndCallBack;
        machine.OnPinchBeganEvent -= OnPinchBeganCallBack;
        machine.OnPinchEvent -= OnPinchCallBack;
        machine.OnPinchEndEvent -= OnPinchEndCallBack;
    }

    public void CancelTouchEffect()
    {
        steered = false;
        if (!TouchEffect1 || !TouchEffect2)
            return;
        TouchEffect1.transform.localScale = Vector3.zero;
        TouchEffect2.transform.localScale = Vector3.zero;
    }

    private static void Hide(Image image, bool activate)
    {
        // Either stick image may be missing, as the handlers allow; a missing one has nothing to hide.
        if (!image)
            return;
        if (activate)
            image.sceneObject.SetActive(true);
        image.transform.localScale = Vector3.zero;
    }

    // Every gesture hands control back to the player when the battle runs by itself.
    private static void TakeControl()
    {
        var context = Context;
        if (context is not null && context.AutoMode)
            context.IsPlayerControl = true;
    }

    // The window reports fingers apart from the mouse, so on a touch screen the mouse position stays where the mouse
    // last was; read alone, it would put the stick's base and knob away from the finger that steers.
    /// <summary>The pointer: the first finger while one is down, else the mouse.</summary>
    private static Vector3 CurrentPosition() =>
        Input.touchCount > 0 ? (Vector3)Input.GetTouch(0).position : Input.mousePosition;

    // A finger or button that went down since the last step, as against a touch begun again under one held.
    private static bool FreshPress(TouchMachine machine) =>
        Input.GetMouseButtonDown(0) || (machine.TouchCount > 0 && machine.Touches[0].phase == TouchPhase.Began);

    private static Vector3 FirstCopiedOrPointer(TouchMachine machine) =>
        machine.TouchCount >= 1 ? (Vector3)machine.Touches[0].position : Input.mousePosition;

    // A step of the press now held pushed the stick. The battle resets the gesture machine when a hit's reaction
    // clears hers, and the machine begins a touch again under the finger still held: that is the same drag, though
    // the stick's base moves to where the finger rests, so it keeps this.
    private bool steered;

    /// <summary>
    /// True while a held touch runs the character by the stick: from a step that pushes it until the finger is
    /// lifted, flicks or the stick is hidden (the battle takes the finger), through a reset of the gesture machine
    /// under the finger. The battle camera keeps its heading meanwhile.
    /// </summary>
    public bool IsSteering => steered && Input.primaryPointerHeld;

    /// <summary>The main camera's yaw turns a screen angle into a world one.</summary>
    private static float CameraCorrected(float angle) => angle - CameraYaw();

    private static float CameraYaw()
    {
        var camera = Camera.main;
        return camera ? camera.transform.eulerAngles.y * DegreesToRadians : 0f;
    }

    private static float AngleTowards(Vector3 from, Vector3 to)
    {
        var direction = (to - from).normalized;
        return MathF.Atan2(direction.y, direction.x);
    }

    public void OnTouchBeganCallback(TouchMachine machine)
    {
        if (BlackBoard.GetBoolSafe("emotion", false))
        {
            BlackBoard.SetBool("emotion", false);
            BlackBoard.SetBool("emotion.cancel", true);
        }
        TouchBeganInfo.start = FirstCopiedOrPointer(machine);
        if (FreshPress(machine))
            steered = false;
        BlackBoard.SetBool("idle", false);
        TouchBeganPosition = CurrentPosition();
        if (TouchEffect1)
        {
            TouchEffect1.transform.localScale = Vector3.one;
            TouchEffect1.transform.localRotation = Quaternion.identity;
            TouchEffect1.rectTransform.anchoredPosition = new Vector2(
                TouchBeganPosition.x * ScreenRatio.x,
                TouchBeganPosition.y * ScreenRatio.y - 0.5f * TouchEffect1Size.y
            );
        }
        TakeControl();
    }

    public void OnTouchCallback(TouchInfo x, bool isMoved)
    {
        if (TouchEffect2)
        {
            TouchEffect2.transform.localScale = mTouchEffect2Scale;
            TouchEffect2.transform.localRotation = Quaternion.identity;
            var knob = CurrentPosition() - TouchBeganPosition;
            TouchEffect2.rectTransform.anchoredPosition = new Vector2(knob.x, knob.y);
        }
        var current = CurrentPosition();
        var origin = TouchBeganInfo.start;
        var radius = StickRadius;
        var reach = Vector3.Distance(origin, current);
        var length = Mathf.Clamp(reach, 0f, radius);
        if (Mathf.Approximately(length, 0f))
            return;
        var deflection = length / radius;
        var angle = AngleTowards(origin, current);
        var excess = reach - radius;
        if (excess > 0f)
        {
            origin += new Vector3(excess * MathF.Cos(angle), excess * MathF.Sin(angle), 0f);
            TouchBeganInfo.start = origin;
            TouchBeganPosition = origin;
            if (TouchEffect1)
                TouchEffect1.rectTransform.anchoredPosition = new Vector2(
                    origin.x * ScreenRatio.x,
                    origin.y * ScreenRatio.y
                );
        }
        angle = CameraCorrected(angle);
        if (isMoved)
            steered = true;
        BlackBoard.SetFloat("touch.velocity", isMoved ? deflection : 0f);
        BlackBoard.SetFloat("angle", angle);
        BlackBoard.SetBool("touch.pressed", true);
        TakeControl();
    }

    public void OnFlickCallback(bool isCharge)
    {
        BlackBoard.SetBool("touch.flick", true);
        if (isCharge)
            BlackBoard.SetBool("touch.flick.charge", true);
        var angle = AngleTowards(TouchBeganInfo.start, CurrentPosition());
        var view = InputEffectUIView.handler?.view;
        if (view)
            view.LaunchFlickEffect(TouchBeganInfo.start, angle * RadiansToDegrees);
        angle = CameraCorrected(angle);
        BlackBoard.SetFloat("angle", angle);
        BlackBoard.SetFloat("flick.reserved.angle", angle);
        CancelTouchEffect();
        var context = Context;
        // Outside a battle there is no battle context to hand control to.
        if (context is null || !context.AutoMode)
            return;
        context.IsPlayerControl = true;
        context.IsPlayAutoModeEvasion = true;
    }

    public void TapCallback()
    {
        var view = InputEffectUIView.handler?.view;
        if (view)
            view.LaunchTapEffect(TouchBeganInfo.start);
        BlackBoard.SetBool("attacking", true);
        BlackBoard.SetBool("touch.pressed", true);
        TakeControl();
    }

    public void MultiTapCallback()
    {
        Log.Info("MULTITAP");
        BlackBoard.SetBool("jump", true);
        TakeControl();
    }

    public void OnChargeBegin(TouchInfo t) => Charging();

    public void OnCharge() => Charging();

    private void Charging()
    {
        BlackBoard.SetBool("touch.pressed", true);
        if (BlackBoard.GetBoolSafe("chargeable", false))
            BlackBoard.SetBool("charging", true);
        TakeControl();
    }

    public void OnChargeEnd(TouchInfo t)
    {
        BlackBoard.SetBool("charging", false);
        // A charge ends on a lift, or under the held finger when the battle resets the machine: a drag goes on then.
        var carried = IsSteering;
        CancelTouchEffect();
        steered = carried;
        TakeControl();
    }

    public void OnTouchEndEvent()
    {
        CancelTouchEffect();
        TakeControl();
    }

    public void OnMultiTouchEndCallBack()
    {
        CancelTouchEffect();
        TakeControl();
    }

    public void OnMultiTouchBeganCallBack() => TakeControl();

    public void OnMultiTouchCallBack() => TakeControl();

    public void OnPinchBeganCallBack(float current, float last) => TakeControl();

    public void OnPinchCallBack(float current, float last) => TakeControl();

    public void OnPinchEndCallBack() => TakeControl();
}
