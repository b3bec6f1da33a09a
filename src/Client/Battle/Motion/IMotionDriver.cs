using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Plays a model's motions by name. The owner adds the motions, calls <see cref="Init"/>, then steps the driver by
/// hand with its own delta time, so hit stops and game speed reach the animation, and reads the root-motion deltas
/// after each step.
/// </summary>
public interface IMotionDriver
{
    void UpdateSkin();

    /// <summary>Advances the motions by one step of <paramref name="deltaTime"/> seconds.</summary>
    void Execute(float deltaTime);

    void Execute2(float time);

    bool HasMotion(string name);

    /// <summary>Registers a motion; one added under an existing name replaces it.</summary>
    void Add(string name, MotionState state);

    /// <summary>Fades from the current motion to <paramref name="name"/> over <paramref name="fade_length"/> seconds.</summary>
    void CrossFade(string name, float fade_length, float beginTime);

    void Play(MotionState state);

    /// <summary>Starts <paramref name="name"/> at once from <paramref name="beginTime"/> seconds, ending any fade and queue.</summary>
    void Play(string name, float beginTime);

    /// <summary>Sets the motion that follows when the current one has run out.</summary>
    void PlayQueued(string name);

    void RemoveClip(string name);

    void Stop();

    void Rewind();

    void Rewind(string name);

    int GetClipsCount();

    List<string> GetAnimationNames();

    MotionClip GetClipByName(string name);

    MotionClip GetClipAt(int index);

    bool isPlaying { get; }

    bool IsLoop();

    bool IsPlaying(string name);

    bool ApplyRootMotion { get; }

    /// <summary>The current motion's length in frames of 1/60 s, rounded up.</summary>
    int Length { get; }

    /// <summary>Frames of 1/60 s played of the current motion, rounded up.</summary>
    int Frame { get; }

    string Name { get; }

    void Init();

    Quaternion deltaRotation { get; set; }

    Vector3 deltaPosition { get; set; }

    float speed { get; set; }

    void SetSceneObject(SceneObject go);
}
