using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// The motion player of a character, gimmick or viewer model: forwards every request to its driver. Owners call
/// <see cref="Execute"/> once per animation step and <see cref="UpdateSkin"/> once per frame after animation.
/// Without a driver the deltas are zero and identity and the steps do nothing.
/// </summary>
public class MotionComponent : Behaviour
{
    public bool drawGizmos;

    private IMotionDriver driver;

    public void SetDriver(IMotionDriver dr) => driver = dr;

    /// <summary>The driver when it is a <typeparamref name="T"/>, otherwise null.</summary>
    public T GetDriver<T>()
        where T : class, IMotionDriver => driver as T;

    public void Init() => driver.Init();

    public void Add(string name, MotionState state) => driver.Add(name, state);

    public void Play(MotionState state) => driver.Play(state);

    public void Play(string name, float beginTime) => driver.Play(name, beginTime);

    public void CrossFade(string name, float fade_length, float beginTime) =>
        driver.CrossFade(name, fade_length, beginTime);

    public void PlayQueued(string name) => driver.PlayQueued(name);

    public void RemoveClip(string name) => driver.RemoveClip(name);

    public void Stop() => driver.Stop();

    public void Rewind() => driver.Rewind();

    public void Rewind(string name) => driver.Rewind(name);

    public bool HasMotion(string name) => driver.HasMotion(name);

    public bool IsPlaying(string name) => driver.IsPlaying(name);

    public bool IsLoop() => driver.IsLoop();

    public bool isPlaying => driver.isPlaying;

    public MotionClip GetClipAt(int index) => driver.GetClipAt(index);

    public MotionClip GetClipByName(string name) => driver.GetClipByName(name);

    public List<string> GetAnimationNames() => driver.GetAnimationNames();

    public int GetClipsCount() => driver.GetClipsCount();

    public string Name => driver.Name;

    public int Frame => driver.Frame;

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

    public void Execute2(float time) => driver?.Execute2(time);

    public void UpdateSkin() => driver?.UpdateSkin();
}
