using Corvel.PostEffect;
using Velloq;

/// <summary>The post effects of the scenario camera, found by their exact type; there may be none.</summary>
public abstract class ScenarioPostEffectCommandBase : ScenarioCommandBase
{
    protected T Find<T>()
        where T : PostEffectBase => env.postEffect ? env.postEffect.GetPostEffect<T>() : null;

    /// <summary>The effect, or the error that ends the tick when the camera's chain lacks it.</summary>
    protected T Require<T>()
        where T : PostEffectBase =>
        Find<T>() ?? throw new System.Exception(typeof(T).Name + " is not on the scenario camera");
}
