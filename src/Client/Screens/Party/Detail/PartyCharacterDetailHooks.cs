using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the party top's character detail does beyond its shared bindings.</summary>
// Both pages come from the view pool and may be missing when their asset is not loaded; a step passes over a page
// that is gone rather than failing the others.
public static class PartyTopCharacterDetailHooks
{
    /// <summary>Before another screen: the party top and the detail play out, the detail last, then the header hides.</summary>
    public static void FadeOut(PartyTopCharacterDetailStateMachineParameter parameter, System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyTopUIView, PartyTop>(parameter.partyTopUIView, null);
        UIUtils.SafeContaintsOutUIView<CharacterDetailUIView, CharacterDetail>(
            parameter.characterDetailUIView,
            onFinish
        );
        HeaderMenuUIView.Hide();
    }

    public static void FadeOutFromMenu(
        PartyTopCharacterDetailStateMachineParameter parameter,
        System.Action onFinish
    ) => FadeOut(parameter, onFinish);

    public static void VEKFavorite(PartyTopCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(PartyTopCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
    }

    /// <summary>Saved recommended weapons: the detail shows them, and the member on the party top too.</summary>
    public static void AfterRecommendVek(PartyTopCharacterDetailRecommendVEKStateParameter parameter)
    {
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.Update(parameter.targetCharacterId);
            detail.SetRecommendVek();
        }
        UpdateTop(parameter, parameter.targetCharacterId);
    }

    public static void AfterRecommendGear(PartyTopCharacterDetailRecommendGearStateParameter parameter)
    {
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.Update(parameter.targetCharacterId);
            detail.SetRecommendGear();
        }
        UpdateTop(parameter, parameter.targetCharacterId);
    }

    /// <summary>
    /// A new dress: the party top's members and the detail's model show it. The party top's parties are only read
    /// again: setting its model up anew would turn its selection back to the main party and its frame to weapons
    /// while its carousel stays on the card shown, and its buttons would then act on a party the player does not see.
    /// </summary>
    public static void AfterDress(PartyTopCharacterDetailStateMachineParameter parameter)
    {
        if (parameter.partyTopUIView?.view is { } top)
        {
            top.viewModel.Update();
            top.SetChara3D();
        }
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.partyMember.Update(parameter.id, false, 0);
            detail.SetChara3D();
        }
    }

    private static void UpdateTop(PartyTopCharacterDetailStateMachineParameter parameter, uint characterId)
    {
        if (parameter.partyTopUIView?.view is not { } top)
            return;
        top.viewModel.Update();
        top.UpdateMember(characterId);
    }
}

/// <summary>What the party editor's character detail does beyond its shared bindings.</summary>
// As on the party top's detail: the editor, the party top and the detail page come from the view pool and may be
// missing when their asset is not loaded; a step passes over a view that is gone rather than failing the others.
public static class PartyEditCharacterDetailHooks
{
    /// <summary>Before another screen from the detail's top: only the detail plays out, then the header hides.</summary>
    public static void FadeOut(PartyEditCharacterDetailStateMachineParameter parameter, System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<CharacterDetailUIView, CharacterDetail>(
            parameter.characterDetailUIView,
            onFinish
        );
        HeaderMenuUIView.Hide();
    }

    /// <summary>From the detail's menu: the editor and the detail play out, the detail last.</summary>
    public static void FadeOutFromMenu(PartyEditCharacterDetailStateMachineParameter parameter, System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(parameter.partyEditUIView, null);
        UIUtils.SafeContaintsOutUIView<CharacterDetailUIView, CharacterDetail>(
            parameter.characterDetailUIView,
            onFinish
        );
        HeaderMenuUIView.Hide();
    }

    public static void VEKFavorite(PartyEditCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyEditUIView?.view?.SetVEKFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(PartyEditCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
    }

    public static void AfterRecommendVek(PartyEditCharacterDetailRecommendVEKStateParameter parameter)
    {
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.Update(parameter.targetCharacterId);
            detail.SetRecommendVek();
        }
        if (parameter.partyEditUIView?.view is not { } edit)
            return;
        edit.viewModel.Update(parameter.targetPartyIndex, parameter.targetMemberIndex);
        edit.UpdateMemberInfo();
        edit.ChangeVekIconButton();
    }

    public static void AfterRecommendGear(PartyEditCharacterDetailRecommendGearStateParameter parameter)
    {
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.Update(parameter.targetCharacterId);
            detail.SetRecommendGear();
        }
        if (parameter.partyEditUIView?.view is not { } edit)
            return;
        edit.viewModel.Update(parameter.targetPartyIndex, parameter.targetMemberIndex);
        edit.UpdateMemberInfo();
        edit.ChangeGearIconButton();
    }

    /// <summary>
    /// A new dress: as on the party top's detail, the party top's parties are only read again rather than its model
    /// set up anew, which would select the main party under a carousel still showing the edited party's card.
    /// </summary>
    public static void AfterDress(PartyEditCharacterDetailStateMachineParameter parameter)
    {
        if (parameter.partyTopUIView?.view is { } top)
        {
            top.viewModel.Update();
            top.SetChara3D();
        }
        if (parameter.characterDetailUIView?.view is { } detail)
        {
            detail.viewModel.partyMember.Update(parameter.id, false, 0);
            detail.SetChara3D();
        }
    }
}
