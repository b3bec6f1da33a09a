using Corvel.BehaviourTree;

// The HUD's requests for the controlled player's weapon skills and special art, and the player-control flags.
public partial class BasicControllerState
{
    private const string SkillExec = "skill.exec";
    private const string SkillExecId = "skill.exec.id";
    private const string ForceAbilityExec = "forceability.exec";

    /// <summary>Asks the controlled player for weapon skill <paramref name="id"/>; false when it cannot be taken now.</summary>
    public bool ExecVek(int id, bool force)
    {
        var board = PlayerBoard();
        if (QuestCleared || Player == null || Player.IsUseVek || Player.IsUseFinestArts || mIsChangeMap)
        {
            return false;
        }
        if (board == null || (board.BlackBoard.Has(SkillExec) && board.GetBool(SkillExec)))
        {
            return false;
        }
        board.SetBool(SkillExec, true);
        board.SetInt(SkillExecId, id);
        if (AutoMode)
        {
            TakeControl();
            mIsPlayAutoModeVek = true;
        }
        return true;
    }

    /// <summary>
    /// Asks the controlled player for its special art; false when it cannot be taken now, and always for an art
    /// that triggers by itself.
    /// </summary>
    public bool ExecFA(bool force)
    {
        var board = PlayerBoard();
        if (
            QuestCleared
            || mIsChangeMap
            || board == null
            || Player.GetComponent<ForceAbilityComponent>() is { } art && art.CheckAuto()
        )
        {
            return false;
        }
        board.SetBool(ForceAbilityExec, true);
        if (AutoMode)
        {
            TakeControl();
            mIsPlayAutoModeFA = true;
        }
        return true;
    }

    private void TakeControl()
    {
        mIsPlayerControlBegin = true;
        mIsPlayerControlContinue = true;
    }

    private BlackboardComponent PlayerBoard() => Player != null ? Player.GetComponent<BlackboardComponent>() : null;
}
