using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Plays a model's motions by name. The owner steps it by hand with its own delta time and reads the root-motion
/// deltas after each step.
/// </summary>
public interface IMotionDriver
{
    void UpdateSkin();

    /// <summary>Advances the motions by one step of <paramref name="deltaTime"/> seconds.</summary>
    void Execute(float deltaTime);

    bool HasMotion(string name);

    /// <summary>Fades from the current motion to <paramref name="name"/> over <paramref name="fade_length"/> seconds.</summary>
    void CrossFade(string name, float fade_length, float beginTime);

    /// <summary>Starts <paramref name="name"/> at once from <paramref name="beginTime"/> seconds.</summary>
    void Play(string name, float beginTime);

    bool isPlaying { get; }

    bool IsPlaying(string name);

    bool ApplyRootMotion { get; }

    /// <summary>The current motion's length in frames of 1/60 s, rounded up.</summary>
    int Length { get; }

    string Name { get; }

    void Init();

    Quaternion deltaRotation { get; set; }

    Vector3 deltaPosition { get; set; }

    float speed { get; set; }
}
