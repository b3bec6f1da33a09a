using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Draws the picture through a half-size colour target with a 3 x 3 filter: the low-resolution look of fog and
/// particles, mixed in by <see cref="Mix"/>. The half-size target stays for the up-sampling to read.
/// </summary>
public class DownSampling3x3PostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;

    private float previousMix;

    /// <summary>Kept with the parameters; the target is always half the working size.</summary>
    public int Size = 1;
    private Material material;
    private RenderTexture tex;
    public RenderTexture HalfTarget => tex;

    public override string Name => "DownSampling3x3";

    public TargetRef GetIdentifier() => identifier;

    private TargetRef identifier;

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (DownSampling3x3PostEffectParameter)parameter;
        previousMix = Mix = p.Mix;
        Size = p.Size;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<DownSampling3x3PostEffectParameter>();
        saved.Mix = Mix;
        saved.Size = Size;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "downsampling");
        tex = new RenderTexture(context.pixelWidth / 2, context.pixelHeight / 2, hasDepth: false)
        {
            name = "Low-resolution colour",
            filterMode = FilterMode.Bilinear,
        };
        Graphics.device.Upload(tex);
        identifier = tex;
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        context.buffer.Copy(context.source, tex);
        // Our down-sampling shader blends the filtered picture with the full-size one by "_Mix", so it needs the
        // full-size picture as well.
        context.buffer.SetSharedTexture("_HighResTex", context.source);
        context.buffer.Copy(tex, context.destination, material, 0);
    }

    protected override void OnDestroy()
    {
        if (tex != null)
            Destroy(tex);
        tex = null;
        DestroyMaterial(ref material);
    }
}
