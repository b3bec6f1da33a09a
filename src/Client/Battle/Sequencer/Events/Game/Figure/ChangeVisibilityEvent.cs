using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Switches every renderer of the owner on or off. The renderers are those present when the sequences were set up;
/// the change stays after the event, so a sequence that hides its owner shows it again with a second event.
/// </summary>
[SequencerEvent]
public class ChangeVisibilityEvent : GameSequencerEvent<ChangeVisibilityEventParameter>
{
    public Drawable[] Renderers = [];

    public ChangeVisibilityEvent()
        : base(new ChangeVisibilityEventParameter()) { }

    public override void OnInit(ActionSequencer seq) =>
        Renderers = seq.Owner ? seq.Owner.GetComponentsInChildren<Drawable>(false) : [];

    public override void OnEnter(ActionSequencer seq)
    {
        foreach (var renderer in Renderers)
            if (renderer)
                renderer.enabled = m_param.visibility;
    }
}
