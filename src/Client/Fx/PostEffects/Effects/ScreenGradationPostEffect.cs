/*
 * Draws the picture through one gradation material whose settings are sent in three ways. The four
 * numbers go through WriteOnChange with their remembered copies, the two colours are compared here
 * because their target property depends on the flip, and the two switches are sent on each call.
 * Initialize takes the material, writes everything once and lines up the copies, so it must run
 * before UpdateCommandBuffer.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// A vertical colour gradation laid over the picture: <see cref="TopColor"/> down to <see cref="Top"/>,
/// <see cref="BottomColor"/> up to <see cref="Bottom"/>, the edge between them waving by <see cref="Frequency"/> and
/// <see cref="WaveCoefficient"/>, optionally shifting hue along its height.
/// </summary>
public class ScreenGradationPostEffect : PostEffectBase
{
    private static readonly int TopId = Shader.PropertyToID("_Top");
    private static readonly int BottomId = Shader.PropertyToID("_Bottom");
    private static readonly int TopColorId = Shader.PropertyToID("_TopColor");
    private static readonly int BottomColorId = Shader.PropertyToID("_BottomColor");
    private static readonly int FrequencyId = Shader.PropertyToID("_Frequency");
    private static readonly int WaveCoefficientId = Shader.PropertyToID("_WaveCoefficient");
    private static readonly int DebugId = Shader.PropertyToID("_Debug");
    private static readonly int HueShiftId = Shader.PropertyToID("_HueShift");
    private static readonly int FlipId = Shader.PropertyToID("_Flip");

    public Color TopColor = Color.white;
    public Color BottomColor = Color.white;
    public float Top = 1f;
    public float Bottom;
    public float Frequency;
    public float WaveCoefficient;
    public bool Debug;
    public bool HueShift;
    /// <summary>
    /// These copies hold the values as set on the public fields, before any exchange for a flipped
    /// picture, and start equal to those fields' defaults.
    /// </summary>
    private Color previousTopColor = Color.white;
    private Color previousBottomColor = Color.white;
    private float previousTop = 1f;
    private float previousBottom;
    private float previousFrequency;
    private float previousWaveCoefficient;
    private Material material;

    public override string Name => "ScreenGradation";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (ScreenGradationPostEffectParameter)parameter;
        previousTopColor = TopColor = p.TopColor;
        previousBottomColor = BottomColor = p.BottomColor;
        previousTop = Top = p.Top;
        previousBottom = Bottom = p.Bottom;
        previousFrequency = Frequency = p.Frequency;
        previousWaveCoefficient = WaveCoefficient = p.WaveCoefficient;
        Debug = p.Debug;
        HueShift = p.HueShift;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<ScreenGradationPostEffectParameter>();
        saved.TopColor = TopColor;
        saved.BottomColor = BottomColor;
        saved.Top = Top;
        saved.Bottom = Bottom;
        saved.Frequency = Frequency;
        saved.WaveCoefficient = WaveCoefficient;
        saved.Debug = Debug;
        saved.HueShift = HueShift;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "screen_gradation");
        // The copies are lined up with the fields because the full write below puts these same
        // values in the material; the first update then finds nothing to repeat.
        previousTop = Top;
        previousBottom = Bottom;
        previousTopColor = TopColor;
        previousBottomColor = BottomColor;
        previousFrequency = Frequency;
        previousWaveCoefficient = WaveCoefficient;
        material.SetFloat(TopId, Top);
        material.SetFloat(BottomId, Bottom);
        // Only the colours trade properties under a flip. Top and Bottom are written to their own
        // properties either way, and the shader is told of the flip through _Flip.
        WriteTopColor(context.Flip);
        WriteBottomColor(context.Flip);
        material.SetFloat(FrequencyId, Frequency);
        material.SetFloat(WaveCoefficientId, WaveCoefficient);
        WriteFlags();
        material.SetFloat(FlipId, context.Flip ? 1f : 0f);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, TopId, Top, ref previousTop);
        WriteOnChange(material, BottomId, Bottom, ref previousBottom);
        WriteOnChange(material, FrequencyId, Frequency, ref previousFrequency);
        WriteOnChange(material, WaveCoefficientId, WaveCoefficient, ref previousWaveCoefficient);
        // WriteOnChange takes one fixed property, but a colour's property is chosen by the flip,
        // so the comparison is made here. The copy has to be updated after the write, or the
        // colour would be sent again on each call.
        if (!Same(TopColor, previousTopColor))
        {
            WriteTopColor(context.Flip);
            previousTopColor = TopColor;
        }
        if (!Same(BottomColor, previousBottomColor))
        {
            WriteBottomColor(context.Flip);
            previousBottomColor = BottomColor;
        }
        // The switches have no remembered copies, so they are sent each time; a change to Debug or
        // HueShift shows in the pass drawn just below.
        WriteFlags();
        Pass(context, material);
    }

    // A flipped picture is upside down, so the two ends of the gradation change places.
    private void WriteTopColor(bool flip) => material.SetColor(flip ? BottomColorId : TopColorId, TopColor);

    /// <summary>
    /// Has to choose the opposite property to WriteTopColor for the same flip, or both colours
    /// would land on one property and the other would keep its old value. With a red TopColor and a
    /// blue BottomColor, a flip puts red in _BottomColor and blue in _TopColor.
    /// </summary>
    private void WriteBottomColor(bool flip) => material.SetColor(flip ? TopColorId : BottomColorId, BottomColor);

    /// <summary>
    /// Switches reach the shader as numbers, 1 for on and 0 for off. Initialize and
    /// UpdateCommandBuffer share this method so that both send them alike.
    /// </summary>
    private void WriteFlags()
    {
        material.SetFloat(DebugId, Debug ? 1f : 0f);
        material.SetFloat(HueShiftId, HueShift ? 1f : 0f);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
