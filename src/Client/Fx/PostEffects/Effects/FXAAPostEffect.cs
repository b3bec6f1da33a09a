/*
 * Draws the picture through a single edge-smoothing material that Initialize takes, so Initialize
 * has to run before UpdateCommandBuffer. Initialize writes the step and the sharpness outright;
 * after that UpdateCommandBuffer passes each value with its remembered copy to WriteOnChange. The
 * dither texture is tracked apart from them, by reference, and is written only when a different
 * one is set. Update turns the noise index independently of this drawing path.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Edge smoothing by luminance contrast. <see cref="Offset"/> is the sampling step and <see cref="Value"/> the
/// sharpness of the edge test; an optional noise texture <see cref="tex"/> dithers the result to hide banding.
/// </summary>
public class FXAAPostEffect : PostEffectBase
{
    private const int DitherSeed = 0x0fa4;
    private static readonly int OffsetId = Shader.PropertyToID("_Offset");
    private static readonly int ValueId = Shader.PropertyToID("_Value");
    private static readonly int DitheringTexId = Shader.PropertyToID("_DitheringTex");
    private static readonly int DitheringCoordsId = Shader.PropertyToID("_Dithering_Coords");

    public float Offset = 0.0015f;
    public float Value = 8f;
    public Texture2D tex;
    public int m_NoiseTextureIndex;
    public List<Texture2D> blueNoise = [];
    private float previousOffset;
    private float previousValue;
    /// <summary>
    /// The texture last handed to the material. While tex still equals it, a frame skips the write
    /// and draws no new random numbers.
    /// </summary>
    private Texture2D writtenTex;
    private Material material;
    /// <summary>
    /// The constant seed gives each instance the same sequence of dither offsets.
    /// </summary>
    private readonly RandomSource random = new(DitherSeed);

    public override string Name => "FXAA";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (FXAAPostEffectParameter)parameter;
        previousOffset = Offset = p.Offset;
        previousValue = Value = p.Value;
        tex = p.tex;
        m_NoiseTextureIndex = p.m_NoiseTextureIndex;
        // Copied into a new list, as in SaveParameter, so adding or removing entries on one side
        // leaves the other alone; the textures themselves stay shared.
        blueNoise = [.. p.blueNoise];
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<FXAAPostEffectParameter>();
        saved.Offset = Offset;
        saved.Value = Value;
        saved.tex = tex;
        saved.m_NoiseTextureIndex = m_NoiseTextureIndex;
        saved.blueNoise = [.. blueNoise];
        return saved;
    }

    // The noise index turns over the list once per frame; no shader reads it.
    protected override void Update()
    {
        m_NoiseTextureIndex++;
        // Testing with >= also covers an empty list: the index goes from 0 to 1 and straight back
        // to 0.
        if (m_NoiseTextureIndex >= blueNoise.Count)
            m_NoiseTextureIndex = 0;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "fxaa");
        previousOffset = Offset;
        previousValue = Value;
        material.SetFloat(OffsetId, Offset);
        material.SetFloat(ValueId, Value);
        if (tex != null)
            WriteDithering(context);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, OffsetId, Offset, ref previousOffset);
        WriteOnChange(material, ValueId, Value, ref previousValue);
        if (tex != null && tex != writtenTex)
            WriteDithering(context);
        Pass(context, material);
    }

    private void WriteDithering(PostEffectContext context)
    {
        material.SetTexture(DitheringTexId, tex);
        // x and y are how many times the texture fits across the picture: 1920 by 1080 with a 64
        // by 64 texture gives 30 and 16.875. z and w are two successive random draws that hold
        // until the next write.
        material.SetVector(
            DitheringCoordsId,
            new Vector4(
                (float)context.pixelWidth / tex.width,
                (float)context.pixelHeight / tex.height,
                random.value,
                random.value
            )
        );
        writtenTex = tex;
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
