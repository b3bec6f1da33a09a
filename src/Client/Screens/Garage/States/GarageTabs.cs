using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The ways the tabs' top states share: to another tab, and out of the garage by where it was entered from.</summary>
public static class GarageTabs
{
    /// <summary>Enters the chosen tab; a missing edge (the tab's own) does nothing.</summary>
    public static void Change(
        GarageStateMachineParameter parameter,
        IconButtonType type,
        GarageCharacterStateTransition toCharacter,
        GarageVEKStateTransition toVek,
        GarageGearStateTransition toGear,
        GarageItemStateTransition toItem
    )
    {
        switch (type)
        {
            case IconButtonType.Chara:
                toCharacter?.Transite(new GarageCharacterStateParameter(parameter));
                break;
            case IconButtonType.Vek:
                toVek?.Transite(new GarageVEKStateParameter(parameter));
                break;
            case IconButtonType.Gear:
                toGear?.Transite(new GarageGearStateParameter(parameter));
                break;
            case IconButtonType.Item:
                toItem?.Transite(new GarageItemStateParameter(parameter));
                break;
        }
    }

    /// <summary>
    /// Rebuilds the tab's list from the store behind a modal, after a detail, a sale or an expansion changed it. Redrawing turns the list's touch on, so it is turned off again at once: a tap
    /// must not reach the garage while the modal (or its popup, or its slide-out) is in front; the next top state
    /// gives the touch back.
    /// </summary>
    public static void Rebuild(GarageStateMachineParameter parameter)
    {
        if (parameter.garageUIView?.view is not { } view)
            return;
        view.viewModel.Update();
        view.UpdateView(false);
        view.SetContaintsTouchEnable(false);
    }

    /// <summary>Plays the garage out, then goes back to the screen it was entered from.</summary>
    public static void Return(GarageStateMachineParameter parameter) =>
        UIUtils.SafeContaintsOutUIView<GarageUIView, ViewModel.Garage>(parameter.garageUIView, () => Leave(parameter));

    private static void Leave(GarageStateMachineParameter parameter)
    {
        switch (parameter.garageType)
        {
            case GarageState.GarageType.FromPartyTop:
                parameter.partyStateTransition?.Transite(new PartyStateParameter(parameter));
                break;
            case GarageState.GarageType.FromReinforce:
                parameter.trainingStateTransition?.Transite(new TrainingStateParameter(parameter));
                break;
            case GarageState.GarageType.FromMenuItem:
                parameter.homeStateTransition?.Transite(new HomeStateParameter(parameter));
                break;
        }
    }
}
