/*
 * Supplies the two answers for each retry dialog, while BattleOnlineFatalErrorBaseState builds the
 * dialog and calls OnOk or OnCancel once it has slid out. OnOk enters a state with a new parameter
 * made from the dialog's own, and that state does the work again. OnCancel goes through
 * BattleExits.ToTitle, which leaves by the next-scene loading with the FatalError type.
 */
namespace Nemor;

// The retry-or-give-up dialogs of the requests after the fight: OK sends again, Cancel leaves for the title.

public partial class BattleOnlineClearFatalErrorState
{
    /// <summary>
    /// The clear request is repeated by a retry state of its own, as is the tutorial's, whereas the
    /// other dialogs return to an ordinary state of the flow.
    /// </summary>
    public override void OnOk() =>
        BattleOnlineClearRetryStateTransition.Transite(new BattleOnlineClearRetryStateParameter(parameter));

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleOnlineClearTutorialFatalErrorState
{
    public override void OnOk() =>
        BattleOnlineClearTutorialRetryStateTransition.Transite(
            new BattleOnlineClearTutorialRetryStateParameter(parameter)
        );

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleOnlineFaildFatalErrorState
{
    public override void OnOk() =>
        BattleOnlineFaildStateTransition.Transite(new BattleOnlineFaildStateParameter(parameter));

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleOnlineContinueWarmupErrorState
{
    /// <summary>
    /// The warm-up starts over, so the balance query and the 1.5 s minimum wait both run again.
    /// </summary>
    public override void OnOk() =>
        BattleOnlineContinueWarmupStateTransition.Transite(new BattleOnlineContinueWarmupStateParameter(parameter));

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleOnlineContinueErrorState
{
    // After a paid continue whose balance query failed, only the query is repeated: the gems are already spent.
    public override void OnOk() =>
        BattleOnlineContinueEnforceStateTransition.Transite(
            new BattleOnlineContinueEnforceStateParameter(parameter, parameter.itemType, parameter.masterItemId)
            {
                balanceOnly = parameter.balanceOnly,
            }
        );

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleOnlineContinueFaildErrorState
{
    /// <summary>
    /// isPlayQuestFailed is not set here, unlike in the offer's OnResign, so the retry takes the
    /// value the constructor leaves.
    /// </summary>
    public override void OnOk() =>
        BattleOnlineContinueFaildStateTransition.Transite(new BattleOnlineContinueFaildStateParameter(parameter));

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleResultGrowthFollowErrorState
{
    /// <summary>
    /// The player id is carried along so that the retry follows the same player.
    /// </summary>
    public override void OnOk() =>
        BattleResultGrowthFollowEnforceStateTransition.Transite(
            new BattleResultGrowthFollowEnforceStateParameter(parameter, parameter.followPlayerId)
        );

    /// <summary>
    /// The growth steps can use the same exit because ToTitle needs only the battle scene's base
    /// parameter.
    /// </summary>
    public override void OnCancel() => BattleExits.ToTitle(parameter);
}

public partial class BattleResultGrowthFollowTipsErrorState
{
    public override void OnOk() =>
        BattleResultGrowthFollowTipsStateTransition.Transite(new BattleResultGrowthFollowTipsStateParameter(parameter));

    public override void OnCancel() => BattleExits.ToTitle(parameter);
}
