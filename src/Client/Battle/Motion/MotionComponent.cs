using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// The motion player of a character: forwards every request to its driver. Owners call <see cref="Execute"/> once
/// per animation step and <see cref="UpdateSkin"/> once per frame after animation. Without a driver the deltas are
/// zero and identity and the steps do nothing.
/// </summary>
public class MotionComponent : Behaviour
{
    private IMotionDriver driver;

    public void SetDriver(IMotionDriver dr) => driver = dr;

    /// <summary>The driver when it is a <typeparamref name="T"/>, otherwise null.</summary>
    public T GetDriver<T>()
        where T : class, IMotionDriver => driver as T;

    public void Init() => driver.Init();

    public void Play(string name, float beginTime = 0f) => driver.Play(name, beginTime);

    public void CrossFade(string name, float fade_length, float beginTime = 0f) =>
        driver.CrossFade(name, fade_length, beginTime);

    public bool HasMotion(string name) => driver.HasMotion(name);

    public bool IsPlaying(string name) => driver.IsPlaying(name);

    public bool isPlaying => driver.isPlaying;

    public string Name => driver.Name;

    public int Length => driver.Length;

    public bool ApplyRootMotion => driver.ApplyRootMotion;

    public float speed
    {
        get => driver.speed;
        set => driver.speed = value;
    }

    public Vector3 deltaPosition
    {
        get => driver?.deltaPosition ?? Vector3.zero;
        set => driver.deltaPosition = value;
    }

    public Quaternion deltaRotation
    {
        get => driver?.deltaRotation ?? Quaternion.identity;
        set => driver.deltaRotation = value;
    }

    public void Execute(float deltaTime) => driver?.Execute(deltaTime);

    public void UpdateSkin() => driver?.UpdateSkin();
}
