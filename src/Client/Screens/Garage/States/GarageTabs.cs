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

    /// <summary>The menu leaves the garage: only the garage's contents slide out, the header stays.</summary>
    public static void FadeOut(GarageStateMachineParameter parameter, System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<GarageUIView, ViewModel.Garage>(parameter.garageUIView, onFinish);

    /// <summary>Goes back to the screen the garage was entered from, with a fresh out-game parameter.</summary>
    public static void Leave(GarageStateMachineParameter parameter)
    {
        var launcher = parameter.launcherTransition;
        var outGame = OutGameStateMachineParameter.CreateParameter(parameter);
        switch (parameter.garageType)
        {
            case GarageState.GarageType.FromPartyTop:
                launcher.partyStateTransition.Transite(new PartyStateParameter(outGame));
                break;
            case GarageState.GarageType.FromReinforce:
                launcher.trainingStateTransition.Transite(new TrainingStateParameter(outGame));
                break;
            case GarageState.GarageType.FromMenuItem:
                launcher.homeStateTransition.Transite(new HomeStateParameter(outGame));
                break;
        }
    }
}
