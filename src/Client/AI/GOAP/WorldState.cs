using Engine;

namespace Corvel.GOAP;

/// <summary>
/// The four facts of a battle that auto play plans on: enemies remain, a visitable gimmick remains, a treasure
/// remains (never), and the player has taken control. Refreshed from the battle context at each step.
/// </summary>
public class WorldState : GOAPState
{
    public const string EnemyExists = "EnemyExists";
    public const string UncheckedGimmickExists = "UncheckedGimmickExists";
    public const string UncheckedTreasureExists = "UncheckedTreasureExists";
    public const string PlayerControlExists = "PlayerControlExists";

    private MapElementComponent activeMap;
    private bool mEvaluated;
    private int enemyCount = -1;
    private int gimmickCount = -1;
    private int treasureCount = -1;
    private bool beforePlayerControlContinue;
    private BasicControllerState state;
    private EnemyManager enemyManager;
    private GimmickAffordanceManager gimmickManager;

    public WorldState()
    {
        state = Kernel.I.GetControllerState<BasicControllerState>();
        enemyManager = state.enemyManager;
        gimmickManager = state.newGimmickManager;
    }

    /// <summary>The treasure count; kept for the shape of the state, no fact reads it.</summary>
    public int TreasureCount => treasureCount;

    public override bool Changed()
    {
        // A released state has dropped its battle context: it reports no change.
        if (state == null)
            return false;
        var player = state.Player;
        if (player && (player.IsUseVek || player.IsUseFinestArts || player.IsCutinWorking()))
            return false;
        var requested = state.IsPlayAutoModeVek || state.IsPlayAutoModeFA || state.IsPlayAutoModeEvasion;
        var comboing =
            state.IsAutoPlayerComboAction
            || state.IsAutoPlayerNpcComboAction
            || (player && player.SequencerAction != null && player.SequencerAction.IsPlayingSequence());
        if (!requested && comboing)
            return false;

        var changed = false;
        var enemies = enemyManager.GetActiveZakoCount() + enemyManager.GetActiveBossCount();
        if (enemyCount < 0 || enemies != enemyCount)
        {
            enemyCount = enemies;
            changed = true;
        }
        var gimmicks = gimmickManager.GetActiveVisitableGimmickCount();
        if (gimmickCount < 0 || gimmicks != gimmickCount)
        {
            gimmickCount = gimmicks;
            changed = true;
        }

        var proceeding = state.IsPlayerControlContinue;
        var taking = state.IsPlayerControlBegin && !state.IsPlayingUpdatePlayerControlAction;
        var control = proceeding ? taking || !beforePlayerControlContinue || changed : taking;
        beforePlayerControlContinue = proceeding;

        states[EnemyExists] = enemyCount != 0;
        states[UncheckedGimmickExists] = gimmickCount != 0;
        states[UncheckedTreasureExists] = false;
        states[PlayerControlExists] = control;

        // The first evaluation and every change of map bring a new plan. A stage without maps counts as one map, planned
        // once: a new plan at every step would exit the running action and reset the tree at every step.
        var map = state.MapHandler ? state.MapHandler.ActiveMap : null;
        if (mEvaluated && activeMap == map)
            return changed || control;
        mEvaluated = true;
        activeMap = map;
        return true;
    }

    public override void Release()
    {
        activeMap = null;
        enemyManager = null;
        gimmickManager = null;
        state = null;
        base.Release();
    }
}
