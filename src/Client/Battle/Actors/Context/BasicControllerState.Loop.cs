// The sides, the flags and the requests that the battle loop steps and clears.
public partial class BasicControllerState
{
    /// <summary>Sets the begin flag; input also sets the continue flag until an automatic action takes over.</summary>
    public bool IsPlayerControl
    {
        set
        {
            mIsPlayerControlBegin = value;
            if (value)
            {
                mIsPlayerControlContinue = true;
            }
        }
    }

    /// <summary>Clears the frame events once the triggers have read them; <see cref="IsWin"/> stays.</summary>
    public void OnFrameEnd()
    {
        Encountered = false;
        BossAppeared = false;
        IsClear = false;
        GetTreasure = false;
        CharacterChanged = false;
        ForceAbilityUsed = false;
    }

    /// <summary>
    /// Pauses the whole battle: no frame time is taken while paused, and the enemies' drops hold their flight.
    /// </summary>
    public void SetPause(bool pause)
    {
        if (BattleProcessor != null)
        {
            BattleProcessor.Pause = pause;
            Kernel.I.Time.IsStopGame = pause;
        }
        foreach (var enemy in enemyManager.EnemyList)
        {
            if (enemy == null)
                continue;
            if (pause)
                enemy.PauseDropEffect();
            else
                enemy.RestartDropEffect();
        }
    }

    public void SetPauseGimmick(bool pause)
    {
        if (BattleProcessor != null)
        {
            BattleProcessor.PauseGimmick = pause;
        }
    }

    internal void EndPlayerControlStep() => mIsPlayerControlBegin = false;
}
