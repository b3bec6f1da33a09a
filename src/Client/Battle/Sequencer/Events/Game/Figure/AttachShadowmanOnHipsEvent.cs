using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// For its duration the character's shadow follows its hips rather than its root, for leaps and rolls that carry the
/// body away from where the character stands; at the end the shadow goes back under the character at once.
/// </summary>
[SequencerEvent]
public class AttachShadowmanOnHipsEvent : GameSequencerEvent<AttachShadowmanOnHipsEventParameter>
{
    private const float ShadowHeight = 0.01f;

    private BasicCharacter mBasic;
    private float mElapsed;

    public AttachShadowmanOnHipsEvent()
        : base(new AttachShadowmanOnHipsEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        if (mBasic && mBasic.Shadowman)
            mBasic.Shadowman.IsHipsAttach = true;
        mElapsed = 0f;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += OwnerDelta(mBasic, deltaTime);
        return mElapsed > m_param.Duration * FrameSeconds ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public override void OnExit(ActionSequencer seq)
    {
        if (!mBasic || !mBasic.Shadowman)
            return;
        var shadow = mBasic.Shadowman;
        shadow.IsHipsAttach = false;
        if (!shadow.ShadowmanObject)
            return;
        var at = mBasic.transform.position;
        shadow.ShadowmanObject.transform.position = new Vector3(at.x, ShadowHeight, at.z);
    }
}
