using Engine;
using Nemor;

/// <summary>
/// The camera that films every battle. It orbits the controlled character on its rig path and has two modes: in
/// lock mode, while the player holds a target, the centre of interest slides towards the target, the path position
/// follows their distance and the orbit keeps the character between camera and target; in free mode the camera
/// swings behind the character after it has moved or stood a while, or back to its first direction without a target.
/// </summary>
public partial class VirtualBossCamera : VirtualCamera
{
    private const float Follow = 0.1f;
    private const float Grid = 100f;
    private const float ModeEase = 2f;

    public float tLow = 0.5f;
    public float tHigh = 1f;
    public float distUnder = 10f;
    public float distOver = 15f;
    public float lockGazePointRate = 0.5f;
    public float rotateSpeedMax = 1.5f;
    public float noLockRotatePlayAngle = 22f;
    public float lockRotatePlayAngle;
    public bool mIsCameraDistanceFixing;
    public float mDefaultRotateDuration = 1.67f;
    public float mRotateDuration;
    public float mAdditionalDegress;
    public float mMoveRotateBeginTime;
    public float mStopRotateBeginTime;
    public float mRotateTime;
    public float mRotateAngle;
    public bool mIsCameraReset;
    public float mLockCameraRotateBeginTime;
    public float mChangeCameraTime;
    public bool mIsHold;
    public bool mAutoAdjustDistance = true;
    public bool mIsNotRotate;
    public bool mIsStop;
    public Vector3 mBeforePlayerPos;
    public SceneObject mForceFocusObj;
    public float prevDegrees = float.NaN;

    public float TLow
    {
        get => tLow;
        set => tLow = value;
    }

    public float THigh
    {
        get => tHigh;
        set => tHigh = value;
    }

    public float DistUnder
    {
        get => distUnder;
        set => distUnder = value;
    }

    public float DistOver
    {
        get => distOver;
        set => distOver = value;
    }

    public float LockGazePointRate
    {
        get => lockGazePointRate;
        set => lockGazePointRate = value;
    }

    public float RotateSpeedMax
    {
        get => rotateSpeedMax;
        set => rotateSpeedMax = value;
    }

    public float NoLockRotatePlayAngle
    {
        get => noLockRotatePlayAngle;
        set => noLockRotatePlayAngle = value;
    }

    public float LockRotatePlayAngle
    {
        get => lockRotatePlayAngle;
        set => lockRotatePlayAngle = value;
    }

    /// <summary>Holding the path position at its far value; a change eases in afresh.</summary>
    public bool IsCameraDistanceFixing
    {
        get => mIsCameraDistanceFixing;
        set
        {
            mIsCameraDistanceFixing = value;
            mChangeCameraTime = 0f;
        }
    }

    public bool IsStop
    {
        set => mIsStop = value;
    }

    /// <summary>Applies the player's camera options through the steps of the tuning asset.</summary>
    public void ApplyOptions(
        CameraConfigParams config,
        int sensitivityOnNormal,
        int lookAtLevel,
        int sensitivityOnTargetLock,
        int rotateSpeedLevel,
        bool distanceFixing
    )
    {
        NoLockRotatePlayAngle = config.NoLockRotatePlayAngle[sensitivityOnNormal];
        LockGazePointRate = config.LockGazePointRate[lookAtLevel];
        LockRotatePlayAngle = config.LockRotatePlayAngle[sensitivityOnTargetLock];
        RotateSpeedMax = config.RotateSpeedMax[rotateSpeedLevel];
        IsCameraDistanceFixing = distanceFixing;
    }

    public override void Init()
    {
        var context = Context;
        var player = context.Player;
        COI = TargetCOI = player.transform.position;
        degress += -UpAngle(transform.forward, player.transform.forward);
        degress += context.AddCameraDegress;
        degress = WrapOnce(degress);
        orgDegress = degress;
        transform.rotation = player.transform.rotation * Quaternion.Euler(0f, -context.AddCameraDegress, 0f);
        mOrgCameraForward = transform.forward;
        orgT = t;
        mRotateDuration = mDefaultRotateDuration;
    }

    /// <summary>Brings an angle that ran at most one turn out back into [0, 360].</summary>
    protected static float WrapOnce(float angle) =>
        angle > 360f ? angle - 360f
        : angle < 0f ? angle + 360f
        : angle;

    public override void Execute(float deltaTime)
    {
        if (!camera || mIsStop)
            return;
        var player = Context.Player;
        // The action viewer films two studied characters that may both be foes, leaving the battle with no
        // controlled character: the camera then holds where it stands.
        if (!player)
            return;
        var combat = player.Combat;
        var target = TargetOf(player);
        var dt = Kernel.I.Time.GameDeltaTime;
        if (target)
        {
            mAdditionalDegress = 0f;
            mRotateDuration = mDefaultRotateDuration;
        }
        var at = player.transform.position;
        var locked =
            target
            && combat
            && combat.IsHoldTargetPlayerOperation()
            && !mIsNotRotate
            && !target.IsFakeCharacter
            && !player.IsUsingHighRarityVek;
        if (locked)
            EnterLock(at, target);
        else
            LeaveLock(at);
        if (mForceFocusObj)
            TargetCOI = mForceFocusObj.transform.position;
        COI = Snap(Vector3.Lerp(COI, TargetCOI, Follow));
        if (!mIsNotRotate && !player.IsCutinWorking())
        {
            mChangeCameraTime += dt;
            if (locked)
                LockTurn(at, target, dt);
            else
                FreeTurn(player, target, dt);
        }
        RebuildPath();
        Place();
        mBeforePlayerPos = at;
        ExecuteCameraShake();
    }

    private void EnterLock(Vector3 at, BasicCharacter target)
    {
        var towards = target.transform.position - at;
        TargetCOI = at + towards.normalized * (towards.magnitude * lockGazePointRate);
        if (mIsHold)
            return;
        mChangeCameraTime = 0f;
        mIsHold = true;
        if (target is Enemy enemy && !target.IsFakeCharacter)
            ChangeLockCameraParam(enemy.GetLockCameraParam());
    }

    private void LeaveLock(Vector3 at)
    {
        TargetCOI = at;
        if (!mIsHold)
            return;
        mChangeCameraTime = 0f;
        mIsHold = false;
    }

    /// <summary>Each component rounded down to a hundredth, so the centre does not creep by float dust.</summary>
    public static Vector3 Snap(Vector3 v) =>
        new(MathF.Floor(v.x * Grid) * 0.01f, MathF.Floor(v.y * Grid) * 0.01f, MathF.Floor(v.z * Grid) * 0.01f);

    /// <summary>Takes the rig radii and the four distance values of an enemy's lock-on row.</summary>
    public void ChangeLockCameraParam(MasterBattleLockCameraRow row)
    {
        if (row is null)
            return;
        // A camera set up without rigs has none to resize; the distances are taken all the same.
        for (var i = 0; i < (settings?.Length ?? 0); i++)
        {
            settings[i].radius = settings[i].name switch
            {
                "top" => row.TopRadius,
                "middle" => row.MiddleRadius,
                "bottom" => row.BottomRadius,
                _ => settings[i].radius,
            };
        }
        tLow = row.TLow;
        tHigh = row.THigh;
        distUnder = row.DistUnder;
        distOver = row.DistOver;
    }

    public void ResetFreeCameraRotateParam()
    {
        mRotateTime = 0f;
        mRotateAngle = 0f;
        mMoveRotateBeginTime = 0f;
        mStopRotateBeginTime = 0f;
    }

    public void ResetCamera()
    {
        ResetFreeCameraRotateParam();
        mIsCameraReset = true;
    }

    public void StoreDegrees() => prevDegrees = degress;

    public void ForceResetCamera()
    {
        var player = Context.Player;
        COI = TargetCOI = player.transform.position;
        RebuildPath();
        if (!float.IsNaN(prevDegrees))
        {
            degress = prevDegrees;
            prevDegrees = float.NaN;
        }
        else
        {
            degress = orgDegress;
        }
        transform.position = PathPoint();
    }

    public void ForceFocus(SceneObject obj) => mForceFocusObj = obj;

    /// <summary>
    /// Brings the centre of interest onto the controlled character at once, keeping the orbit, and puts the camera
    /// (and the rendering camera it drives) there. A lock films the point between the character and her foe; a
    /// scene held over the battle after its last foe fell would keep that point, with scenery of the map between the
    /// lens and it that the cut round the character does not reach. Filmed on the character, all that stands before
    /// the lens is on her line of sight and is cut away.
    /// </summary>
    public void SettleOnPlayer()
    {
        var player = Context.Player;
        if (!player)
            return;
        mForceFocusObj = null;
        COI = TargetCOI = Snap(player.transform.position);
        RebuildPath();
        Place();
        if (camera && setPosAndRot)
            camera.transform.SetPositionAndRotation(GetPosition(), GetRotation());
    }
}
