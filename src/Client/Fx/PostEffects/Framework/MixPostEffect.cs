using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// An effect drawn by one material whose only setting is <see cref="Mix"/>: how much of the effect's picture takes the
/// place of the source, from none (0) to all of it (1).
/// </summary>
public abstract class MixPostEffect<TParameter> : PostEffectBase
    where TParameter : MixPostEffectParameter, new()
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private float previousMix;
    private Material material;

    /// <summary>The parameter bag whose first material draws the effect.</summary>
    protected abstract string MaterialBag { get; }

    // The stored mix counts as written, like every setting an effect takes from its asset.
    public override void ApplySetting(PostEffectParameter parameter) =>
        ApplyAs<TParameter>(parameter, p => previousMix = Mix = p.Mix);

    public override PostEffectParameter SaveParameter() => SaveAs<TParameter>(saved => saved.Mix = Mix);

    /// <summary>Whether the mix is written as soon as there is a material; if not, only once it first changes.</summary>
    protected virtual bool WritesMixAtInitialize => true;

    // Unless the effect waits for a change, the setting is written as soon as there is a material, whatever value
    // the material came with.
    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, MaterialBag);
        previousMix = Mix;
        if (WritesMixAtInitialize)
            material.SetFloat(MixId, Mix);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
