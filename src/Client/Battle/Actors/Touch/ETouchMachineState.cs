/// <summary>The states of the touch gesture machine, by number.</summary>
public enum ETouchMachineState
{
    TouchIdleState = 0,
    FlickEmitState = 1,
    FlickEmitChargeState = 2,
    ChargeTouchState = 3,
    SingleTouchState = 4,
    TouchEmitState = 5,
    DoubleTouchState = 6,
    DoubleTouchEmitState = 7,
    MultiTouchState = 8,
    MultiTouchEmitState = 9,
}
