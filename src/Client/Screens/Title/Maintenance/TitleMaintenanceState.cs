namespace Nemor;

/// <summary>The maintenance notice of the waiting title; once the maintenance is over the sign-in chain begins.</summary>
public partial class TitleMaintenanceState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition =>
        FatalErrorStateTransition;

    public override void OnToNext()
    {
        TrackvaneManager.TrackBoot();
        TitleGetMigrationConsentStateTransition.Transite(new TitleGetMigrationConsentStateParameter(parameter));
    }
}
