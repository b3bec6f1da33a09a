using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Puts the player's transformation material on its body and moves the material's change-over values from their
/// begin to their end values after a hold; the body's own materials come back at the event's exit. Equipment
/// materials ("eq...") and other shaders are left alone. Only players carry a transformation material.
/// </summary>
[SequencerEvent]
public class ChangeMetamorphoseMaterialEvent : GameSequencerEvent<ChangeMetamorphoseMaterialEventParameter>
{
    public const string BodyShader = "Custom/Character";
    public const string InterchangeShader = "Custom/CharacterInterchange";
    private const string EquipmentPrefix = "eq";
    private const string Threshold = "_InterchangeThreshold";
    private const string EdgeColorPower = "_InterchangeEdgeColorPower";
    private const string EdgeWidth = "_InterchangeEdgeWidth";

    private Player mPlayer;
    private float elapsed;
    private float keepElapsed;
    private readonly List<Material> mOrgMaterial = [];
    private readonly List<Drawable> mRenderers = [];

    public ChangeMetamorphoseMaterialEvent()
        : base(new ChangeMetamorphoseMaterialEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mPlayer = OwnerComponent<Player>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        keepElapsed = 0f;
        if (!mPlayer)
            return;
        foreach (var renderer in mPlayer.GetRenderers())
        {
            if (!renderer)
                continue;
            var material = renderer.firstMaterial;
            if (material == null || material.shader?.name != BodyShader || IsEquipment(material))
                continue;
            mOrgMaterial.Add(material);
            renderer.firstMaterial = mPlayer.MetamorphoseMaterial;
            mRenderers.Add(renderer);
        }
        Write(
            m_param.beginInterchangeThreshold,
            m_param.beginInterchangeEdgeColorPower,
            m_param.beginInterchangeEdgeWidth
        );
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var step = OwnerDelta(mPlayer, deltaTime);
        keepElapsed += step;
        if (keepElapsed < m_param.beginKeepFrame * FrameSeconds)
            return SequencerStatus.RUNNING;
        elapsed += step;
        var length = (m_param.Duration - m_param.beginKeepFrame) * FrameSeconds;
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

    public override void OnExit(ActionSequencer seq)
    {
        for (var i = 0; i < mRenderers.Count; i++)
        {
            var renderer = mRenderers[i];
            if (!renderer)
                continue;
            var current = renderer.firstMaterial;
            if (current != null && current.shader?.name == InterchangeShader && !IsEquipment(current))
                renderer.firstMaterial = mOrgMaterial[i];
        }
        Forget();
    }

    public override void OnActionExit(ActionSequencer seq) => Forget();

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

    private static float Lerp(float begin, float end, float f) => begin + (end - begin) * f;

    private static bool IsEquipment(Material material) =>
        material.name.StartsWith(EquipmentPrefix, StringComparison.Ordinal);
}
