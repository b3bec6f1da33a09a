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

    // Every state under the garage copies the screen's ways out and its fatal-error edge with the rest of the
    // machine's parameter; the warm-up fills the bars and the garage list once it has made them.
    public partial class ToStateMachineTransition
    {
        public override GarageStateMachineParameter OnTransite(GarageState from) =>
            new(from.parameter, new LauncherTransition(from), from.FatalErrorStateTransition, null, null, null);
    }
}
