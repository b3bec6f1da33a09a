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

    // No fields for the camera callback: it captures nothing, so the compiler already makes it once and every
    // action shares it.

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
            ResetFreeCamera();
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
        ResetFreeCamera();
        move.Stop();
    }

    // The camera's free swing counts its moving and standing times afresh from each start and end of a run.
    // None outside a battle: the action viewer plays a character's trees with no battle around them. Only the boss camera has a free swing to reset.
    private static void ResetFreeCamera() =>
        Kernel
            .I.GetControllerState<BasicControllerState>()
            ?.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
                (camera as VirtualBossCamera)?.ResetFreeCameraRotateParam()
            );
}
