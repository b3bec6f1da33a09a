/*
 * Drives the glow of an enemy's rim materials with a sine wave and keeps a snapshot of each
 * material for the way back. OnEnter picks the materials whose shader is listed in RimShaders,
 * saves their values in materialOrgMap, then applies the record's colour and zeroes the other glow
 * values. Execute writes the current strength to the materials in that map, and RestoreColor
 * writes the snapshots back and empties it. With no Enemy on the owner the map stays empty and the
 * event only keeps time.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Pulses an enemy's rim glow over the event and puts each material's own glow back afterwards.</summary>
[SequencerEvent]
public class RimLightBlinkEvent : ISequencerEvent
{
    private RimLightBlinkEventParameter m_param;

    private const float FramesPerSecond = 60f;
    private const float Tau = 6.2831855f;
    private const float PhaseShare = 0.75f;
    private static readonly string[] RimShaders = ["Custom/SilhouettedRim", "Custom/Character"];

    private Enemy mEnemy;
    private float elapsed;
    private float blinkCount;
    private List<Drawable> renderers;
    /// <summary>
    /// Values from before the event, keyed by material. The keys are also the list of materials
    /// that Execute pulses.
    /// </summary>
    private readonly Dictionary<Material, RimLightBlinkEventParameter> materialOrgMap = new();
    private int GlowCountId;
    private int GlowColorId;
    private int GlowMinId;
    private int GlowMaxId;

    public RimLightBlinkEvent() => m_param = new RimLightBlinkEventParameter();

    public RimLightBlinkEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (RimLightBlinkEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(RimLightBlinkEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq) => mEnemy = EventHelpers.OwnerComponent<Enemy>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        // The ids have to be set before the loop below, since Saved reads the materials through
        // them.
        GlowCountId = Shader.PropertyToID("_GlowCount");
        GlowColorId = Shader.PropertyToID("_GlowColor");
        GlowMinId = Shader.PropertyToID("_GlowMin");
        GlowMaxId = Shader.PropertyToID("_GlowMax");
        // A list once found is reused on later entries; a null result is looked up again.
        renderers ??= mEnemy ? mEnemy.RimLightRenderers : null;
        // Pulses per second: a frequency of 3 over 90 frames gives 3 / 90 * 60 = 2. With a
        // Duration of 0 the value goes unused, because Execute returns before reading it.
        blinkCount = m_param.frequency / m_param.Duration * FramesPerSecond;
        foreach (var material in RimMaterials())
        {
            // The snapshot must come before the writes below and be taken once per material. A
            // second visit, through another renderer or a repeated entry, would otherwise save the
            // event's own colour and zeros as the values to go back to.
            if (!materialOrgMap.ContainsKey(material))
                materialOrgMap[material] = Saved(material);
            material.SetColor(
                GlowColorId,
                new Color(m_param.glowColorR, m_param.glowColorG, m_param.glowColorB, m_param.glowColorA)
            );
            material.SetFloat(GlowCountId, 0f);
            material.SetFloat(GlowMinId, 0f);
            material.SetFloat(GlowMaxId, 0f);
        }
    }

    /// <summary>
    /// A null list counts as empty, and missing renderers, missing materials and materials without
    /// a shader are passed over, so OnEnter needs no checks of its own.
    /// </summary>
    private IEnumerable<Material> RimMaterials() =>
        (renderers ?? [])
            .Where(r => r)
            .SelectMany(r => r.OwnMaterials())
            .Where(m => m != null && m.shader != null && Array.IndexOf(RimShaders, m.shader.name) >= 0);

    private RimLightBlinkEventParameter Saved(Material material)
    {
        var colour = material.GetColor(GlowColorId);
        return new RimLightBlinkEventParameter
        {
            glowColorR = colour.r,
            glowColorG = colour.g,
            glowColorB = colour.b,
            glowColorA = colour.a,
            frequency = material.GetFloat(GlowCountId),
            minStrength = material.GetFloat(GlowMinId),
            maxStrength = material.GetFloat(GlowMaxId),
        };
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mEnemy, deltaTime);
        if (elapsed >= m_param.Duration * EventHelpers.FrameSeconds)
            return SequencerStatus.SUCCESS;
        // With no pulses asked for the phase term would divide by zero and write no number at all: the glow then
        // holds at its least strength, where a pulse would start.
        var w =
            m_param.frequency == 0f
                ? 0f
                : (Mathf.Sin((elapsed + PhaseShare / m_param.frequency) * blinkCount * Tau) + 1f) * 0.5f;
        // w lies between 0 and 1, which keeps s between the two strengths. In a 60-frame event
        // with frequency 2, blinkCount is 2: at elapsed 0 the sine is at 0.75 of a turn, so w is 0
        // and s is minStrength; at 0.125 seconds w is 0.5, and at 0.25 seconds it is 1 and s is
        // maxStrength.
        var s = m_param.minStrength + (m_param.maxStrength - m_param.minStrength) * w;
        foreach (var material in materialOrgMap.Keys)
        {
            material.SetFloat(GlowMinId, s);
            material.SetFloat(GlowMaxId, s);
        }
        return SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => RestoreColor();

    public void OnActionExit(ActionSequencer seq) => RestoreColor();

    public void RestoreColor()
    {
        foreach (var (material, saved) in materialOrgMap)
        {
            material.SetColor(
                GlowColorId,
                new Color(saved.glowColorR, saved.glowColorG, saved.glowColorB, saved.glowColorA)
            );
            material.SetFloat(GlowCountId, saved.frequency);
            material.SetFloat(GlowMinId, saved.minStrength);
            material.SetFloat(GlowMaxId, saved.maxStrength);
        }
        // Once emptied, the call from OnActionExit after OnExit finds nothing to write, and the
        // next entry takes fresh snapshots.
        materialOrgMap.Clear();
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
