using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="DepthOfFieldPostEffect"/>; the scene's focus target is not stored.</summary>
public class DepthOfFieldPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float deviation = 2.5f;
    public float FocalDistance = 0.1f;
    public float FocalLength = 0.02f;
    public float blurScale = 1f;
    public bool DebugNear;
    public bool DebugFar;
    public bool DebugCoc;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<DepthOfFieldPostEffect>();
}
