using Corvel.BehaviourTree;

// The per-step work of the combat state, the cached links to its siblings, and the clearing of a damage reaction.
public partial class CombatComponent
{
    private const string EvasionableKey = "evasionable";

    private static readonly string[] ReservationKeys =
    [
        "attack.reserved",
        "flick.reserved",
        "chargeattack.reserved",
        "evasionattack.reserved",
    ];

    /// <summary>The special-art component, looked up once only.</summary>
    public ForceAbilityComponent Force
    {
        get
        {
            if (!forceLookedUp)
            {
                mForce = GetComponent<ForceAbilityComponent>();
                forceLookedUp = true;
            }
            return mForce;
        }
    }

    public BlackboardComponent BlackBoard => mBlackBoard ??= GetComponent<BlackboardComponent>();

    // Like the other links: kept once found, looked up again while the sibling is absent.
    public BasicActor BasicActor => mBasicActor ??= GetComponent<BasicActor>();

    public BehaviourComponent Behaviour => mBehaviour ??= GetComponent<BehaviourComponent>();

    public SoundBankComponent SoundBank => mSoundBank ??= GetComponent<SoundBankComponent>();

    public SmashBodyComponent SmashBody => mSmashBody ??= GetComponent<SmashBodyComponent>();

    private static BasicControllerState Context =>
        Engine.EngineObject.ReferenceEquals(Kernel.I, null) ? null : Kernel.I.ControllerState as BasicControllerState;

    private float DeltaTime => Basic != null ? Basic.GetDeltaTime() : 0f;

    /// <summary>
    /// One step of a character on the field: the revive stiffness always, and while the character lives
    /// invincible time, stiffness, stagger and the sleep timer.
    /// </summary>
    public void Execute()
    {
        var dt = DeltaTime;
        UpdateStiffRivive(dt);
        if (health < 1 || Animation == null)
        {
            return;
        }
        UpdateRegeneration(dt);
        UpdatemInvincibleTime(dt);
        UpdateStiff(dt);
        UpdateStagger();
        UpdateSleepEnd(dt);
    }

    /// <summary>On and off the field the combo count runs out.</summary>
    public void NonActiveExecute() => UpdateHitCount(DeltaTime);

    /// <summary>Lets the character evade again and drops its reserved follow-ups.</summary>
    public void ClearDamageReaction()
    {
        var board = BlackBoard;
        if (board != null)
        {
            board.SetBool(EvasionableKey, true);
            foreach (var key in ReservationKeys)
            {
                board.SetBool(key, false);
            }
        }
        EventDispatcher.I?.RaiseEvent(new BattleClearFlagDamageEvent(this));
    }
}
