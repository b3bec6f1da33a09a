using Engine;

namespace Corvel.Effect;

/// <summary>
/// Plays an effect instance's template. Players advance only when their effect system runs them, by the delta
/// time the effect is given, never by the engine's clock.
/// </summary>
public interface EffectSystemIPlayer
{
    void Init(SceneObject owner, EffectParameter parameter);

    void SetBeginFrame(int beginFrame, EffectSystem system);

    void Play();

    void Stop();

    void Reset();

    void Sync();

    void Evaluate(float deltaTime);
}
