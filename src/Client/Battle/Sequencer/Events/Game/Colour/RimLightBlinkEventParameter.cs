/// <summary>
/// Serves two purposes: the settings of the rim pulse, and the snapshot RimLightBlinkEvent takes of
/// a material's own glow. In a snapshot, frequency holds the material's _GlowCount, and the
/// strengths hold _GlowMin and _GlowMax.
/// </summary>
[Serializable]
public class RimLightBlinkEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// The four channels go into a Color unscaled, unlike the start colour of RestoreColorEvent,
    /// which is divided by 256.
    /// </summary>
    public float glowColorR;
    public float glowColorG;
    public float glowColorB;
    public float glowColorA;

    /// <summary>Pulses over the event's duration.</summary>
    public float frequency;
    /// <summary>
    /// Low and high ends of the pulse; equal values give a steady glow.
    /// </summary>
    public float minStrength;
    public float maxStrength;

    public float GlowColorR
    {
        get => glowColorR;
        set => glowColorR = value;
    }
    public float GlowColorG
    {
        get => glowColorG;
        set => glowColorG = value;
    }
    public float GlowColorB
    {
        get => glowColorB;
        set => glowColorB = value;
    }
    public float GlowColorA
    {
        get => glowColorA;
        set => glowColorA = value;
    }
    public float Frequency
    {
        get => frequency;
        set => frequency = value;
    }
    public float MinStrength
    {
        get => minStrength;
        set => minStrength = value;
    }
    public float MaxStrength
    {
        get => maxStrength;
        set => maxStrength = value;
    }

    public override string Category => "ShaderColor";
}

public sealed class RimLightBlinkEventParameterContainer : SequencerParameterContainer<RimLightBlinkEventParameter> { }
