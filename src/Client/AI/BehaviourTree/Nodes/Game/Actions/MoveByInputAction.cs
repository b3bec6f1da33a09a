using System;
using Corvel.BehaviourTree;

/// <summary>Runs the controlled player toward the stick, with footsteps, until the stick is let go.</summary>
public class MoveByInputAction : GameAction<MoveByInputActionParameter>
{
    private const float StepInterval = 0.27f;
    private const string StepSound = "run";

    private LocomotorComponent move;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private float elapsed;
    private readonly float seInterval = StepInterval;

    /// <summary>Whether the character was stopped before this run; declared for the action, nothing reads it.</summary>
    protected bool mIsBeforeStop;

    // The camera resets of the start and of the end of a run, made on first use and shared by every action.
    private static Action<VirtualCamera> enterCameraCallback;
    private static Action<VirtualCamera> exitCameraCallback;

    public override void Init(BlackBoard board)
    {
        move = board.GetComponent<LocomotorComponent>();
        mBasic = move ? move.GetComponent<BasicCharacter>() : null;
        mCombat = board.GetComponent<CombatComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        if (StickInput.Pushed(board) && !move.IsEvasion)
        {
            move.SetStartSpeed();
            ResetFreeCamera(enterCameraCallback ??= ResetFreeCameraRotate);
        }
        elapsed = 0f;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed > seInterval)
        {
            elapsed %= seInterval;
            mBasic.PlaySe(StepSound, 0f);
        }
        if (!StickInput.Pushed(board))
            return NodeStatus.SUCCESS;
        move.PlayRunAnim();
        move.UpdateSpeed();
        var direction = StickInput.Direction(board, mBasic, mCombat).normalized;
        move.Move(direction * move.Speed, false);
        return NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board)
    {
        ResetFreeCamera(exitCameraCallback ??= ResetFreeCameraRotate);
        move.Stop();
    }

    // The camera's free swing counts its moving and standing times afresh from each start and end of a run.
    // None until a controller has made its state: a controller with an action machine of its own hands on the
    // state it was given, which is none at the first scene.
    private static void ResetFreeCamera(Action<VirtualCamera> callback) =>
        Kernel
            .I.GetControllerState<BasicControllerState>()
            ?.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, callback);

    // Only the boss camera has a free swing to reset.
    private static void ResetFreeCameraRotate(VirtualCamera camera) =>
        (camera as VirtualBossCamera)?.ResetFreeCameraRotateParam();
}
