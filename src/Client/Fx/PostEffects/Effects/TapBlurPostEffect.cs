/*
 * Draws a blur as one full-screen pass and sends Mix and Distance to its material only when they
 * change. Initialize takes the material and writes both values once, so it must run before
 * UpdateCommandBuffer; the processor keeps that order. From then on the previous fields hold what
 * counts as written.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A cheap few-tap blur whose reach is <see cref="Distance"/> pixels, mixed in by <see cref="Mix"/>.</summary>
public class TapBlurPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int DistanceId = Shader.PropertyToID("_Distance");

    public float Mix;
    public float Distance = 1.5f;
    private float previousMix;
    private float previousDistance = 1.5f;
    private Material material;

    public override string Name => "TapBlur";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (TapBlurPostEffectParameter)parameter;
        // Stored values count as already written, so WriteOnChange stays quiet until a caller
        // moves a field away from them.
        previousMix = Mix = p.Mix;
        previousDistance = Distance = p.Distance;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<TapBlurPostEffectParameter>();
        saved.Mix = Mix;
        saved.Distance = Distance;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        // A fresh copy of the bag's first material: writes here leave the bag's own untouched, and
        // OnDestroy destroys the copy.
        material = TakeFirst(context, "tap_blur");
        previousMix = Mix;
        previousDistance = Distance;
        material.SetFloat(MixId, Mix);
        material.SetFloat(DistanceId, Distance);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        WriteOnChange(material, DistanceId, Distance, ref previousDistance);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
