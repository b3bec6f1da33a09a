using Corvel.ActionSequencer;

/// <summary>Shows or hides each of the owner's first six weapon models; the change stays after the event.</summary>
[SequencerEvent]
public class ChangeWeaponEvent : ISequencerEvent
{
    private ChangeWeaponEventParameter m_param;

    private const int NamedWeapons = 6;

    private WeaponComponent mWeapon;

    public ChangeWeaponEvent() => m_param = new ChangeWeaponEventParameter();

    public ChangeWeaponEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ChangeWeaponEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ChangeWeaponEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mWeapon = EventHelpers.OwnerComponent<WeaponComponent>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        // A gimmick's sequence has no weapon part to show or hide; the event changes nothing there.
        if (!mWeapon)
            return;
        var weapons = mWeapon.WeaponObjList;
        for (var i = 0; i < weapons.Count && i < NamedWeapons; i++)
            weapons[i].SetActive(m_param.Visible(i));
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
