using Corvel.ActionSequencer;

/// <summary>Gives the owner's body the record's mass while it runs, then the saved one back.</summary>
[SequencerEvent]
public class MassChangeEvent : HoldingEvent<MassChangeEventParameter>
{
    private float mOrgMass;

    public MassChangeEvent()
        : base(null) { }

    protected override void Hold(ActionSequencer seq)
    {
        var body = OwnerComponent<SmashBodyComponent>(seq);
        // An owner without a physics body has no mass to change: the event passes instead of failing on it.
        if (!body)
            return;
        mOrgMass = body.mass;
        SetMass(body, m_param.mass);
    }

    protected override void Release(ActionSequencer seq)
    {
        var body = OwnerComponent<SmashBodyComponent>(seq);
        if (body)
            SetMass(body, mOrgMass);
    }

    private static void SetMass(SmashBodyComponent body, float mass)
    {
        body.mass = mass;
        if (body.mRigidbody)
            body.mRigidbody.mass = mass;
    }
}
