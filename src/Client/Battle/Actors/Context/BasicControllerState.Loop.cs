// The sides, the flags and the requests that the battle loop steps and clears.
public partial class BasicControllerState
{
    public BasicControllerState()
    {
        partyManager = new PartyManager(this);
    }

    public readonly PartyManager partyManager;
    public readonly EnemyManager enemyManager = new();

    /// <summary>The battle's main loop, made by the first battle state of the scene.</summary>
    public Battle BattleProcessor;

    public TouchMachine touchMachine;

    // Frame events: raised during fixed steps, read by the battle's triggers, cleared once per frame.
    public bool IsClear;
    public bool Encountered;
    public bool BossAppeared;
    public bool GetTreasure;
    public bool CharacterChanged;
    public bool ForceAbilityUsed;
    public bool IsWin;

    /// <summary>Suspends the party's steps while a boss appearance is staged.</summary>
    public bool stopParty;

    /// <summary>While positive, the touch machine is not stepped.</summary>
    public float waitTouchMachineTime;

    /// <summary>The controlled character.</summary>
    public Player Player;

    public bool VekRequested;
    public bool FARequested;

    private bool mIsPlayerControlBegin;
    private bool mIsPlayerControlContinue;
    private bool mIsPlayAutoModeEvasion;

    /// <summary>The player gave input during automatic play in this fixed step.</summary>
    public bool IsPlayerControlBegin => mIsPlayerControlBegin;

    public bool IsPlayerControlContinue
    {
        get => mIsPlayerControlContinue;
        set => mIsPlayerControlContinue = value;
    }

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

    public bool IsPlayAutoModeEvasion
    {
        get => mIsPlayAutoModeEvasion;
        set => mIsPlayAutoModeEvasion = value;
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
