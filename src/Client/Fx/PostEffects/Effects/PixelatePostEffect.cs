/*
 * Draws the picture through one material that Initialize has to take before UpdateCommandBuffer
 * runs; the pixel count is the only setting of its own.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>The picture in coarse square pixels, <see cref="Value"/> of them across; 512 is all but untouched.</summary>
public class PixelatePostEffect : PostEffectBase
{
    private static readonly int ValueId = Shader.PropertyToID("_Value");

    public float Value = 512f;
    private Material material;

    public override string Name => "Pixelate";

    public override void ApplySetting(PostEffectParameter parameter) =>
        ApplyAs<PixelatePostEffectParameter>(parameter, p => Value = p.Value);

    public override PostEffectParameter SaveParameter() =>
        SaveAs<PixelatePostEffectParameter>(saved => saved.Value = Value);

    public override void Initialize(PostEffectContext context) => material = TakeFirst(context, "pixelate");

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        // Sent on each call rather than compared with an earlier value, so ApplySetting only has
        // to store the number and the next pass uses it.
        material.SetFloat(ValueId, Value);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
