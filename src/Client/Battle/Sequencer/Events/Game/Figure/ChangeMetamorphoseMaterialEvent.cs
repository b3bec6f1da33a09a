/*
 * Swaps a player's body materials for the transformation material and blends three shader values
 * over time. OnInit finds the player, OnEnter fills two parallel lists with the changed renderers
 * and their former materials, Execute first waits out the hold and then blends, and OnExit uses
 * the lists to put the materials back. Those lists and the two timers are the state the steps
 * share, so OnEnter has to run before Execute or OnExit has anything to work on.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Puts the player's transformation material on its body and moves the material's change-over values from their
/// begin to their end values after a hold; the body's own materials come back at the event's exit. Equipment
/// materials ("eq...") and other shaders are left alone. Only players carry a transformation material.
/// </summary>
[SequencerEvent]
public class ChangeMetamorphoseMaterialEvent : ISequencerEvent
{
    private ChangeMetamorphoseMaterialEventParameter m_param;

    public const string BodyShader = "Custom/Character";
    public const string InterchangeShader = "Custom/CharacterInterchange";
    private const string EquipmentPrefix = "eq";
    private const string Threshold = "_InterchangeThreshold";
    private const string EdgeColorPower = "_InterchangeEdgeColorPower";
    private const string EdgeWidth = "_InterchangeEdgeWidth";

    private Player mPlayer;
    /// <summary>
    /// Time spent blending, which starts to grow when the hold is over; keepElapsed runs from the
    /// event's entry and decides when that is.
    /// </summary>
    private float elapsed;
    private float keepElapsed;
    /// <summary>
    /// Entry i is the former material of mRenderers[i], so both lists must be added to and cleared
    /// together.
    /// </summary>
    private readonly List<Material> mOrgMaterial = [];
    private readonly List<Drawable> mRenderers = [];

    public ChangeMetamorphoseMaterialEvent() => m_param = new ChangeMetamorphoseMaterialEventParameter();

    public ChangeMetamorphoseMaterialEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ChangeMetamorphoseMaterialEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ChangeMetamorphoseMaterialEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mPlayer = EventHelpers.OwnerComponent<Player>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        keepElapsed = 0f;
        // Without a player the lists gain nothing, and the later loops over them have nothing to
        // change.
        if (!mPlayer)
            return;
        foreach (var renderer in mPlayer.GetRenderers())
        {
            if (!renderer)
                continue;
            var material = renderer.firstMaterial;
            if (material == null || material.shader.name != BodyShader || IsEquipment(material))
                continue;
            // The old material has to be saved before the next line replaces it on the renderer.
            mOrgMaterial.Add(material);
            renderer.firstMaterial = mPlayer.MetamorphoseMaterial;
            mRenderers.Add(renderer);
        }
        // Writing the begin values now makes them visible during the hold, when Execute returns
        // before its own write.
        Write(
            m_param.beginInterchangeThreshold,
            m_param.beginInterchangeEdgeColorPower,
            m_param.beginInterchangeEdgeWidth
        );
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var step = EventHelpers.OwnerDelta(mPlayer, deltaTime);
        keepElapsed += step;
        // The step that completes the hold falls through and counts in full towards the blend as
        // well.
        if (keepElapsed < m_param.beginKeepFrame * EventHelpers.FrameSeconds)
            return SequencerStatus.RUNNING;
        elapsed += step;
        // The hold is taken out of the event's Duration: 30 frames with a hold of 10 leave 20 for
        // the blend. A hold as long as Duration or longer gives a length of zero or less, which
        // the next check ends before the division.
        var length = (m_param.Duration - m_param.beginKeepFrame) * EventHelpers.FrameSeconds;
        if (elapsed >= length)
            return SequencerStatus.SUCCESS;
        var f = elapsed / length;
        Write(
            Lerp(m_param.beginInterchangeThreshold, m_param.endInterchangeThreshold, f),
            Lerp(m_param.beginInterchangeEdgeColorPower, m_param.endInterchangeEdgeColorPower, f),
            Lerp(m_param.beginInterchangeEdgeWidth, m_param.endInterchangeEdgeWidth, f)
        );
        return SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq)
    {
        for (var i = 0; i < mRenderers.Count; i++)
        {
            var renderer = mRenderers[i];
            if (!renderer)
                continue;
            var current = renderer.firstMaterial;
            // A renderer that has meanwhile been given a material with another shader, or an
            // equipment material, keeps it; the saved one would overwrite that newer choice.
            if (current != null && current.shader.name == InterchangeShader && !IsEquipment(current))
                renderer.firstMaterial = mOrgMaterial[i];
        }
        Forget();
    }

    public void OnActionEnter(ActionSequencer seq) { }

    /// <summary>The renderers changed so far, for tests and tools.</summary>
    public IReadOnlyList<Drawable> ChangedRenderers => mRenderers;

    private void Forget()
    {
        mOrgMaterial.Clear();
        mRenderers.Clear();
    }

    private void Write(float threshold, float power, float width)
    {
        foreach (var renderer in mRenderers)
        {
            var material = renderer ? renderer.firstMaterial : null;
            if (material == null)
                continue;
            material.SetFloat(Threshold, threshold);
            material.SetFloat(EdgeColorPower, power);
            material.SetFloat(EdgeWidth, width);
        }
    }

    /// <summary>
    /// Goes in a straight line from begin to end: 0.2 to 1.0 at f = 0.5 gives 0.6.
    /// </summary>
    private static float Lerp(float begin, float end, float f) => begin + (end - begin) * f;

    private static bool IsEquipment(Material material) =>
        material.name.StartsWith(EquipmentPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Drops the references without touching the renderers, since putting materials back is
    /// OnExit's work.
    /// </summary>
    public void OnActionExit(ActionSequencer seq) => Forget();

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
