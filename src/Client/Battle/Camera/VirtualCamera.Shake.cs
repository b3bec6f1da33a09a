using Engine;
using Nemor;

public partial class VirtualCamera
{
    public bool is_shake;
    public float elapsed2;
    public float shake_time;
    public ShakeLevel mLevel;
    public bool mIsShakeX;
    public bool mIsShakeY;
    public bool mIsShakeZ;
    public Vector3 mLastShake;

    /// <summary>The shakes' own numbers, seeded so that a battle replays the same.</summary>
    public RandomSource shakeRandom = new(0x5ea);

    public void Shake(ShakeLevel level, bool shakeX, bool shakeY, bool shakeZ, int frame)
    {
        mLevel = level;
        elapsed2 = 0f;
        shake_time = frame * CameraShakes.Frame;
        is_shake = true;
        mIsShakeX = shakeX;
        mIsShakeY = shakeY;
        mIsShakeZ = shakeZ;
        mLastShake = Vector3.zero;
    }

    /// <summary>
    /// A shake on the event scale, whose numbers run one below this camera's: the number is kept as it is, so each
    /// event level shakes one step weaker here (and the weakest not at all at first).
    /// </summary>
    public void Shake(
        CameraLocator.SHAKE_LEVEL cameraShakeLevel,
        bool cameraShakeX,
        bool cameraShakeY,
        bool cameraShakeZ,
        int cameraShakeFrame
    ) => Shake((ShakeLevel)(uint)cameraShakeLevel, cameraShakeX, cameraShakeY, cameraShakeZ, cameraShakeFrame);

    public float GetShakePower() => PowerOf(mLevel);

    public static float PowerOf(ShakeLevel level) =>
        level switch
        {
            ShakeLevel.SUPER_WEAK => 0.05f,
            ShakeLevel.WEAK => 0.3f,
            ShakeLevel.MIDDLE => 0.8f,
            ShakeLevel.STRONG => 1.5f,
            _ => 0f,
        };

    public void ExecuteCameraShake()
    {
        if (!is_shake)
            return;
        is_shake = CameraShakes.Step(
            transform,
            ref elapsed2,
            shake_time,
            GetShakePower(),
            (mIsShakeX, mIsShakeY, mIsShakeZ),
            ref mLastShake,
            shakeRandom
        );
    }
}
