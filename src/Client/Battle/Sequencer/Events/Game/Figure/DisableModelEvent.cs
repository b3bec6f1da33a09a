/*
 * Deactivates the owner's model and its shadow in one step on entry. The event keeps no reference
 * to the character and no record of the earlier state, so it has nothing from which to restore
 * either. Execute reports success at once because the work is already done by then.
 */
using Corvel.ActionSequencer;

/// <summary>Hides the character's model and its shadow; nothing in the event shows them again.</summary>
[SequencerEvent]
public class DisableModelEvent : ISequencerEvent
{
    private DisableModelEventParameter m_param;

    public DisableModelEvent() => m_param = new DisableModelEventParameter();

    public DisableModelEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (DisableModelEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(DisableModelEventParameter param);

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

    public void OnInit(ActionSequencer seq) { }

    public void OnEnter(ActionSequencer seq)
    {
        // The character is looked up at entry, not in OnInit, so the event acts on what the owner
        // has at that moment; an owner without one is left unchanged.
        var character = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        if (!character)
            return;
        // Model and shadow are tested separately, so a character that lacks one still has the
        // other hidden.
        if (character.Model)
            character.Model.SetActive(false);
        if (character.Shadowman)
            character.Shadowman.Active = false;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
