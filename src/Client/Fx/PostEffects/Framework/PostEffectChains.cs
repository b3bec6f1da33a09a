using Corvel.PostEffect;
using Engine;

/// <summary>
/// The post-effect chains the game's cameras carry, built on the standard bundle. Each effect is added switched off
/// but the screen overlay, which is transparent at rest; callers find them with
/// <see cref="PostEffectProcessor.GetPostEffect{T}"/> and switch them on.
/// </summary>
public static class PostEffectChains
{
    /// <summary>
    /// The main battle camera's chain: the screen overlay that fades the field, the blur of battle story scenes and the
    /// radial blur of finishing blows. Built on an inactive camera object, before the camera first draws.
    /// </summary>
    public static PostEffectProcessor Battle(Camera camera)
    {
        var holder = camera.sceneObject;
        var processor = holder.GetComponent<PostEffectProcessor>() ?? holder.AddComponent<PostEffectProcessor>();
        processor.bundle ??= PostEffectMaterials.Bundle();
        var screen = Ensure<ScreenPostEffect>(holder);
        screen.Mix = 1f;
        screen.Color = new Color(0f, 0f, 0f, 0f);
        Ensure<TapBlurPostEffect>(holder).enabled = false;
        Ensure<RadialBlurPostEffect>(holder).enabled = false;
        if (holder.GetComponent<PostEffectPresenter>() == null)
            holder.AddComponent<PostEffectPresenter>();
        return processor;
    }

    private static T Ensure<T>(SceneObject holder)
        where T : PostEffectBase, new() => holder.GetComponent<T>() ?? holder.AddComponent<T>();
}
