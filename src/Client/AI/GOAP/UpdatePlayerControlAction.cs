/*
 * Keeps the member under player control until input and special moves have been quiet long enough.
 * Enter raises the board flag, Execute measures the quiet time and sets Done, and Exit lowers the
 * flag again. The battle state is shared with WorldState, so the flags written here also influence
 * when a new plan is made.
 */
using Engine;

namespace Corvel.GOAP;

/// <summary>
/// A spell of player control during auto play: it ends once a quarter second has passed without touch, combo,
/// weapon skill, special art, cut-in or sequence.
/// </summary>
public class UpdatePlayerControlAction : PartyAction
{
    private const string ControlKey = "goap.player.control";
    private const float QuietSeconds = 0.25f;

    private BasicControllerState globalState;
    private float elapsed;
    private bool mIsResetOnce;

    public UpdatePlayerControlAction(Player player)
        : base(nameof(UpdatePlayerControlAction), player)
    {
        globalState = Battle;
        AddPrecondition(WorldState.PlayerControlExists, true);
        AddEffect(WorldState.PlayerControlExists, false);
        // The enemy and gimmick facts are cleared for the planner only, so this single step can
        // meet a goal of every fact false.
        AddEffect(WorldState.EnemyExists, false);
        AddEffect(WorldState.UncheckedGimmickExists, false);
    }

    public override void Enter()
    {
        SetBool(ControlKey, true);
        mIsResetOnce = false;
        // A running NPC combo postpones the tree's restart to Execute, unless one of the three
        // requests is pending. They are read here because they are cleared below.
        if (
            !globalState.IsAutoPlayerNpcComboAction
            || globalState.IsPlayAutoModeVek
            || globalState.IsPlayAutoModeFA
            || globalState.IsPlayAutoModeEvasion
        )
        {
            ResetTree();
            mIsResetOnce = true;
        }
        elapsed = 0f;
        // While this is set, WorldState ignores IsPlayerControlBegin, which could otherwise bring
        // a new plan at each step of the touch.
        globalState.IsPlayingUpdatePlayerControlAction = true;
        globalState.IsPlayAutoModeVek = false;
        globalState.IsPlayAutoModeFA = false;
        globalState.IsPlayAutoModeEvasion = false;
        Log.Info("UpdatePlayerControl Enter");
    }

    public override void Execute(float deltaTime)
    {
        var busy =
            globalState.IsPlayerControlBegin
            || globalState.IsAutoPlayerNpcComboAction
            || player.IsUseVek
            || player.IsUseFinestArts
            || player.IsCutinWorking()
            || (player.SequencerAction != null && player.SequencerAction.IsPlayingSequence());
        // One busy step restarts the count. Quiet steps of 0.1 s give 0.1, 0.2 and 0.3, and the
        // third ends the action.
        elapsed = busy ? 0f : elapsed + deltaTime;
        if (!mIsResetOnce && !globalState.IsAutoPlayerNpcComboAction)
        {
            ResetTree();
            mIsResetOnce = true;
        }
        if (elapsed > QuietSeconds)
            Status = ActionStatus.Done;
    }

    public override void Exit()
    {
        SetBool(ControlKey, false);
        ResetTree();
        globalState.IsPlayerControlContinue = false;
        globalState.IsPlayingUpdatePlayerControlAction = false;
    }

    public override void Release()
    {
        globalState = null;
        base.Release();
    }
}
