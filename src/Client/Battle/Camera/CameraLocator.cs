using Engine;

/// <summary>
/// An older camera holder: renders its child camera into colour and depth textures of its own and can shake. Its
/// shake scale is the one in which action sequences store shake levels.
/// </summary>
public class CameraLocator : Behaviour
{
    public enum SHAKE_LEVEL
    {
        SUPER_WEAK = 0,
        WEAK = 1,
        MIDDLE = 2,
        STRONG = 3,
    }

    public RenderTexture texture;
    public RenderTexture depth;
    public bool is_shake;
    public float elapsed;
    public float shake_time;
    public SHAKE_LEVEL mLevel;
    public bool mIsShakeX;
    public bool mIsShakeY;
    public bool mIsShakeZ;
    public Vector3 mLastShake;

    /// <summary>The shakes' own numbers, seeded so that a battle replays the same.</summary>
    public RandomSource shakeRandom = new(0x10c);

    protected override void Awake()
    {
        var camera = GetComponentInChildren<Camera>();
        if (!camera)
            return;
        // Our cameras keep no depth texture of their own to ask for: the readable depth target below is the camera's
        // depth texture, written by the same draw. A render texture is made on the device at its first draw, so
        // there is nothing to create or discard here beforehand.
        texture = new RenderTexture(Screen.width, Screen.height) { name = "Locator colour" };
        depth = new RenderTexture(Screen.width, Screen.height) { name = "Locator depth", depthReadable = true };
        camera.SetOutputBuffers(texture, depth);
    }

    // The textures are this holder's own: they go with it, or every scene that had one would leave them behind.
    protected override void OnDestroy()
    {
        var camera = GetComponentInChildren<Camera>();
        if (camera && camera.outputTexture == texture)
        {
            camera.outputTexture = null;
            camera.outputDepth = null;
        }
        if (texture)
            Destroy(texture);
        if (depth)
            Destroy(depth);
        texture = null;
        depth = null;
    }

    public void Shake(SHAKE_LEVEL level, bool shakeX, bool shakeY, bool shakeZ, int frame)
    {
        mLevel = level;
        elapsed = 0f;
        shake_time = frame * CameraShakes.Frame;
        is_shake = true;
        mIsShakeX = shakeX;
        mIsShakeY = shakeY;
        mIsShakeZ = shakeZ;
        mLastShake = Vector3.zero;
    }

    public float GetShakePower() =>
        mLevel switch
        {
            SHAKE_LEVEL.SUPER_WEAK => 0.05f,
            SHAKE_LEVEL.WEAK => 0.3f,
            SHAKE_LEVEL.MIDDLE => 0.8f,
            SHAKE_LEVEL.STRONG => 1.5f,
            _ => 0f,
        };

    protected override void LateUpdate()
    {
        if (!is_shake)
            return;
        is_shake = CameraShakes.Step(
            transform,
            ref elapsed,
            shake_time,
            GetShakePower(),
            (mIsShakeX, mIsShakeY, mIsShakeZ),
            ref mLastShake,
            shakeRandom
        );
    }
}
