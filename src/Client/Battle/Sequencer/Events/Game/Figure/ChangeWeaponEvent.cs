using Corvel.ActionSequencer;

/// <summary>Shows or hides each of the owner's first six weapon models; the change stays after the event.</summary>
[SequencerEvent]
public class ChangeWeaponEvent : GameSequencerEvent<ChangeWeaponEventParameter>
{
    private const int NamedWeapons = 6;

    private WeaponComponent mWeapon;

    public ChangeWeaponEvent()
        : base(new ChangeWeaponEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mWeapon = OwnerComponent<WeaponComponent>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        if (!mWeapon)
            return;
        var weapons = mWeapon.WeaponObjList;
        for (var i = 0; i < weapons.Count && i < NamedWeapons; i++)
            weapons[i].SetActive(m_param.Visible(i));
    }
}
