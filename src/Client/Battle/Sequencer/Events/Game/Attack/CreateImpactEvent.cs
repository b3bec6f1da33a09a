using Corvel.ActionSequencer;
using Engine;

/// <summary>Makes the owner's attack hit: a hit volume from the battle's pool lives, follows and hits while it runs.</summary>
[SequencerEvent]
public class CreateImpactEvent : ISequencerEvent
{
    private CombatComponent m_owner;
    private float elapsed;
    private float finished;
    private DamageSource container;
    private BasicCharacter mBasic;
    private CreateImpactEventParameter m_param;

    // Whether the volume made at the enter follows the owner and waits for this event to let it go.
    private bool holding;

    public CreateImpactEvent() => m_param = new CreateImpactEventParameter();

    public CreateImpactEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CreateImpactEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CreateImpactEventParameter param);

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

    public CombatComponent Owner
    {
        get => m_owner;
        set => m_owner = value;
    }

    public void OnInit(ActionSequencer seq)
    {
        m_owner = EventHelpers.OwnerComponent<CombatComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        var childName = m_param.ownerTransformName;
        // A gimmick's sequence has no character to keep named children; its volume is placed without one.
        if (string.IsNullOrEmpty(childName) || !mBasic || mBasic.FindChild(childName))
            return;
        mBasic.RegisterChild(childName, mBasic.transform.Find(childName));
    }

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        finished = m_param.Duration * EventHelpers.FrameSeconds;
        container = EventHelpers.Battle.DamageSourcePool.Take();
        container.SetOwner(m_owner);
        container.Setup(container.sceneObject, m_param);
        holding = !m_param.detach;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (m_param.detach)
            return SequencerStatus.SUCCESS;
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return elapsed > finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    // A detached volume lives out its own time after the event.
    public void OnExit(ActionSequencer seq) => Release();

    // A forced stop (sleep, paralysis, death) ends the run without this event's exit. A volume that follows its owner
    // ends only when its event lets it go, so one still held here would go on hitting for the stopped character, and
    // never go back to the pool: it is let go as the run ends.
    public void OnActionExit(ActionSequencer seq) => Release();

    private void Release()
    {
        if (!holding)
            return;
        holding = false;
        if (container && container.sceneObject)
            container.DestroyReserve();
    }

    // A hit effect whose name is shorter than a family prefix is loaded like any other, as the particle event loads
    // one: failing the sequence's load because such a name cannot be tested for its family would refuse an effect
    // that exists; one that does not exist still fails through the loader.
    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) =>
        EffectLoads.Own(m_param.hitEffectName, loaded => m_param.HitEffectParams = loaded, onSuccess, onFailed);

    public void OnActionEnter(ActionSequencer seq) { }
}
