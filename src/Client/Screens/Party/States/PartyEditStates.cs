using Nemor.ViewModel;

namespace Nemor;

/// <summary>The party screen's editor: it hides the party top while it runs and hands its callbacks down.</summary>
public partial class PartyEditState
{
    public override void OnStateEnterOverride(PartyEditStateParameter parameter)
    {
        parameter.partyTopUIView.view.sceneObject.SetActive(false);
    }

    public partial class ToStateMachineTransition
    {
        public override PartyEditStateMachineParameter OnTransite(PartyEditState from) =>
            new(
                from.parameter,
                from.PartyTopStateTransition,
                from.SetSortAndFilter,
                from.SetPreChangeFix,
                from.UpdateParty
            );
    }
}

public partial class PartyEditStateMachine
{
    public partial class ToStateTransition
    {
        public override PartyEditMainStateParameter OnTransite(PartyEditStateMachine from) =>
            new(from.parameter, true, false);
    }
}

public partial class PartyEditMainStateParameter
{
    /// <summary>Back from a modal or change flow: the edited places stay.</summary>
    public static PartyEditMainStateParameter Resume(PartyEditStateMachineParameter parameter) =>
        new(parameter, false, false);

    /// <summary>Back from the character detail: the editor is built afresh from the stored party.</summary>
    public static PartyEditMainStateParameter FromDetail(PartyEditStateMachineParameter parameter) =>
        new(parameter, true, false);
}

/// <summary>The party screen's editor at rest; its modals and change flows open by the editors' shared operations.</summary>
public partial class PartyEditMainState
{
    private const UIViewPriority DetailPriority = (UIViewPriority)1;

    private UIView.Handler<PartyEditUIView> edit => parameter.partyEditUIView;

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(edit, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnInfo(int memberIndex)
    {
        if (MemberAt(memberIndex) is not { } member)
        {
            // Nothing opens for a place outside the party; the view turned its touch off for the tap, and leaving it
            // off would leave the editor unable to take any further touch, so it is given back.
            GiveTouchBack();
            return;
        }
        OpenDetail(member.character.id);
    }

    public override void OnReturn()
    {
        var back = parameter.partyTopStateTransition;
        var next = new PartyTopStateParameter(parameter, false);
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(edit, () => back.Transite(next));
    }

    public override void OnLongPressChara(CharacterIconButton icon) => OpenDetail(icon.viewModel.id);

    // The editor plays out and is put away before the detail opens over the screen.
    private void OpenDetail(uint characterId)
    {
        var handle = edit;
        var next = new PartyEditCharacterDetailStateParameter(parameter, DetailPriority, characterId);
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(handle, () =>
        {
            // With the view already gone the contents-out hands over at once, and there is nothing to put away.
            if (handle?.view is { } view && view)
                view.sceneObject.SetActive(false);
            PartyEditCharacterDetailStateTransition.Transite(next);
        });
    }
}

public partial class PartyEditConfirmState
{
    public override void OnOk()
    {
        parameter.preChangeFixSetter();
        PartyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));
    }

    public override void OnCancel() =>
        PartyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));
}

public partial class PartyEditEnforceState
{
    public override void OnToPartyTopMain() =>
        parameter.partyTopStateTransition.Transite(new PartyTopStateParameter(parameter, false));

    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;
}

public partial class PartyEditCharacterSortState
{
    public override void OnBack() =>
        PartyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));
}

public partial class PartyEditVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        PartyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite)
    {
        parameter.partyEditUIView.view.SetVEKFavorite(parameter.vekId, favorite);
        parameter.partyTopUIView.view.SetVEKFavorite(parameter.vekId, favorite);
    }
}

public partial class PartyEditGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        PartyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite)
    {
        parameter.partyEditUIView.view.SetGearFavorite(parameter.gearId, favorite);
        parameter.partyTopUIView.view.SetGearFavorite(parameter.gearId, favorite);
    }
}

public partial class PartyEditFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override PartyEditFooterMenuStateMachineParameter OnTransite(PartyEditFooterMenuState from) =>
            new(from.parameter, from.PartyEditMainStateTransition);
    }
}

public partial class PartyEditFooterMenuTopState
{
    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    // The menu plays the editor out as the editor's own way to another screen does.
    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(parameter.partyEditUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnCloseMenu() =>
        parameter.partyEditMainStateTransition.Transite(PartyEditMainStateParameter.Resume(parameter));
}

/// <summary>The editor's detail keeps a notice state that nothing enters; closing it would return to the detail.</summary>
public partial class PartyEditCharacterDetailNotImplementedState
{
    public override void OnBack() =>
        PartyEditCharacterDetailTopStateTransition.Transite(
            PartyEditCharacterDetailTopStateParameter.Resume(parameter)
        );
}

/// <summary>A weapon change opened from the editor's detail keeps the detail on its weapon tab when it comes back.</summary>
public partial class PartyEditCharacterDetailChangeVEKState
{
    public override void OnStateEnterOverride(PartyEditCharacterDetailChangeVEKStateParameter parameter)
    {
        // The detail page is a copy from the pool, none while its template is not loaded.
        if (parameter.characterDetailUIView?.view is { } detail)
            detail.viewModel.tabType = CharacterDetail.TabType.Vek;
    }
}

/// <summary>The same for gear: the detail comes back on its gear tab.</summary>
public partial class PartyEditCharacterDetailChangeGearState
{
    public override void OnStateEnterOverride(PartyEditCharacterDetailChangeGearStateParameter parameter)
    {
        // As for weapons: the page may be missing.
        if (parameter.characterDetailUIView?.view is { } detail)
            detail.viewModel.tabType = CharacterDetail.TabType.Gear;
    }
}
