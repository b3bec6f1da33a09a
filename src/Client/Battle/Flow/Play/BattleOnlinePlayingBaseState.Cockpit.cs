namespace Nemor;

// The cockpit's buttons while the player is in control: the view calls these through its model's actions, which
// are bound on entry and cleared on exit. Refused requests return false, and the view gives the feedback.
public abstract partial class BattleOnlinePlayingBaseState<P>
{
    public const string AutoTargetChangeFeature = "auto_target_change";

    public void BindCockpit(ViewModel.Battle model)
    {
        model.actToggleAutoMode = ToggleAutoMode;
        model.actOpenPauseButton = OpenPauseButton;
        model.actFAButton = FAButton;
        model.actLockButton = LockButton;
        model.actUnLockButton = UnLockButton;
        model.actReservePlayer1 = OnReservePlayer1;
        model.actReservePlayer2 = OnReservePlayer2;
        model.actVekButtons = VekButtons;
        model.actPressedVekButtons = VekIconPress;
        model.actReleasedVekButtons = VekIconRelease;
        model.actReleasedInLongPressVekButtons = VekIconRelease;
    }

    public static void UnbindCockpit(ViewModel.Battle model)
    {
        model.actToggleAutoMode = null;
        model.actOpenPauseButton = null;
        model.actFAButton = null;
        model.actLockButton = null;
        model.actUnLockButton = null;
        model.actReservePlayer1 = null;
        model.actReservePlayer2 = null;
        model.actVekButtons = null;
        model.actPressedVekButtons = null;
        model.actReleasedVekButtons = null;
        model.actReleasedInLongPressVekButtons = null;
    }

    /// <summary>Flips auto battle and stores it, unless the battle has auto battle switched off.</summary>
    public bool ToggleAutoMode()
    {
        if (!state.EnableAutoMode)
            return false;
        state.AutoMode = !state.AutoMode;
        GameConfig.Battle.autoEnabled = state.AutoMode;
        state.ChangeAutoMode();
        return true;
    }

    public bool FAButton() => state.ExecFA(false);

    public bool OnReservePlayer1() => state.partyManager.ChangeCharacter(1, false);

    public bool OnReservePlayer2() => state.partyManager.ChangeCharacter(2, false);

    public bool VekButtons(int id) => state.ExecVek(id, false);

    public void VekIconPress() => state.IsVekLongPress = true;

    public void VekIconRelease() => state.IsVekLongPress = false;

    /// <summary>Holds the current target when the feature is open (and stores that); else only retargets.</summary>
    public void LockButton()
    {
        var combat = state.Player?.Combat;
        if (combat == null)
            return;
        if (!AutoTargetChangeAllowed())
        {
            combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.DEFAULT, false, true);
            return;
        }
        combat.HoldTarget(true);
        combat.HoldKeep = true;
        GameConfig.Battle.lockonEnabled = true;
    }

    public void UnLockButton()
    {
        var combat = state.Player?.Combat;
        if (combat == null)
            return;
        if (!AutoTargetChangeAllowed())
        {
            combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.DEFAULT, false, true);
            return;
        }
        combat.UnholdTarget();
        combat.HoldKeep = false;
        GameConfig.Battle.lockonEnabled = false;
    }

    // Before the gate is loaded no feature has a resolver, and a feature without one is closed.
    private static bool AutoTargetChangeAllowed() =>
        Corvel.Gatekeeper.Gatekeeper.I?.Allowed(AutoTargetChangeFeature) ?? false;
}
