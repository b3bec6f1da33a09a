namespace Nemor;

/// <summary>The garage screen in the out-game machine: it keeps where it was entered from and the tab it opens on.</summary>
public partial class GarageState
{
    /// <summary>Where the garage was entered from; return leads back there.</summary>
    public enum GarageType
    {
        FromReinforce = 0,
        FromPartyTop = 1,
        FromMenuItem = 2,
    }

    // Every state under the garage copies the screen's fatal-error edge with the rest of the machine's parameter.
    partial void OnMachineParameter(GarageStateMachineParameter next) =>
        next.fatalErrorStateTransition = FatalErrorStateTransition;
}
