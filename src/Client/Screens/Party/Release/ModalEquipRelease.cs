using Nemor.ViewModel;
using ZUIScripts;

namespace Nemor.ViewModel
{
    /// <summary>What to take off: the scope (this party or every character) and the kinds.</summary>
    public class ModalEquipRelease : ViewModel
    {
        public enum CharacterSelect
        {
            ThisParty = 0,
            All = 1,
        }

        public CharacterSelect characterSelect = CharacterSelect.ThisParty;
        public bool isReleaseVek;
        public bool isReleaseGear;
        public System.Action actReturn;
        public System.Action actOk;
    }
}

/// <summary>The release modal: two scope choices and two check boxes, with return and OK.</summary>
public class ModalEquipReleaseUIView : MenuModalUIView<ModalEquipRelease>
{
    public RadioButtonController radioCharacter;
    public ButtonExtends btnReleaseVek;
    public ButtonExtends btnReleaseGear;

    // This game's view asset lists no buttons on the scope's radio group: its two choices are the group's children,
    // in the order of the scopes.
    protected override void Awake()
    {
        base.Awake();
        if (radioCharacter && radioCharacter.btnList.Count == 0)
            radioCharacter.btnList.AddRange(radioCharacter.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        if (radioCharacter)
            radioCharacter.Selected = (int)viewModel.characterSelect;
        SetCheckBoxRelease();
        SetContaintsTouchEnable(false);
    }

    public void SetCheckBoxRelease()
    {
        if (btnReleaseVek)
            btnReleaseVek.IsSelected = viewModel.isReleaseVek;
        if (btnReleaseGear)
            btnReleaseGear.IsSelected = viewModel.isReleaseGear;
    }

    public void OnChangeRadioCharacter()
    {
        if (radioCharacter)
            viewModel.characterSelect = (ModalEquipRelease.CharacterSelect)radioCharacter.Selected;
    }

    public void OnCleckReleaseVek(ButtonExtends button)
    {
        viewModel.isReleaseVek = !button.IsSelected;
        SetCheckBoxRelease();
    }

    public void OnCleckReleaseGear(ButtonExtends button)
    {
        viewModel.isReleaseGear = !button.IsSelected;
        SetCheckBoxRelease();
    }

    public void OnClickReturn() => Raise(viewModel.actReturn);

    public void OnClickOk() => Raise(viewModel.actOk);

    private void Raise(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
