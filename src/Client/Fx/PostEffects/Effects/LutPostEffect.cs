/*
 * Grades the picture through one material, which needs a table before it can draw. Initialize
 * takes the material and writes the table if there is one; UpdateCommandBuffer passes the picture
 * over while there is none and writes the table again when the reference changes.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>Colour grading through a strip colour table <see cref="Lut"/>, mixed in by <see cref="Mix"/>.</summary>
public class LutPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int LutTexId = Shader.PropertyToID("_LutTex");
    private static readonly int LutParamsId = Shader.PropertyToID("_Lut_Params");

    public float Mix;
    public Texture Lut;
    private float previousMix;
    /// <summary>
    /// The table last written to the material. It stays null until the first WriteTable, so a table
    /// assigned after Initialize is picked up by the next UpdateCommandBuffer.
    /// </summary>
    private Texture written;
    private Material material;

    public override string Name => "Lut";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (LutPostEffectParameter)parameter;
        previousMix = Mix = p.Mix;
        Lut = p.Lut;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<LutPostEffectParameter>();
        saved.Mix = Mix;
        saved.Lut = Lut;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "lut");
        previousMix = Mix;
        if (Lut == null)
            return;
        material.SetFloat(MixId, Mix);
        WriteTable();
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        // Without a table the picture passes through unchanged: the chain goes on from this effect's source.
        if (Lut == null)
        {
            PassOver(context);
            return;
        }
        WriteOnChange(material, MixId, Mix, ref previousMix);
        if (Lut != written)
            WriteTable();
        Pass(context, material);
    }

    private void WriteTable()
    {
        material.SetTexture(LutTexId, Lut);
        // Lut must not be null here, which both callers check first. A 1024 by 32 strip gives
        // 1/1024, 1/32 and 31: the size of a texel each way, then the highest index along the
        // height.
        material.SetVector(LutParamsId, new Vector4(1f / Lut.width, 1f / Lut.height, Lut.height - 1f, Mix));
        written = Lut;
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
