using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Switches every renderer of the owner on or off. The renderers are those present when the sequences were set up;
/// the change stays after the event, so a sequence that hides its owner shows it again with a second event.
/// </summary>
[SequencerEvent]
public class ChangeVisibilityEvent : ISequencerEvent
{
    private ChangeVisibilityEventParameter m_param;

    public Drawable[] Renderers = [];

    public ChangeVisibilityEvent() => m_param = new ChangeVisibilityEventParameter();

    public ChangeVisibilityEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ChangeVisibilityEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ChangeVisibilityEventParameter param);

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

    public void OnInit(ActionSequencer seq) =>
        Renderers = seq.Owner ? seq.Owner.GetComponentsInChildren<Drawable>(false) : [];

    public void OnEnter(ActionSequencer seq)
    {
        foreach (var renderer in Renderers)
            if (renderer)
                renderer.enabled = m_param.visibility;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
