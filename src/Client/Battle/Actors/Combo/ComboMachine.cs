using System.Globalization;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Corvel.FiniteStateMachine;
using Engine;

/// <summary>
/// Plays a character's chain of attack sequences. Whenever the running attack may be cancelled, it switches to
/// the follow-up the player reserved in time: a charge attack first, then a just attack, then the ordinary next
/// attack. The combo action of the behaviour tree enters it, steps it and exits it.
/// </summary>
public class ComboMachine
{
    public enum ComboStatus
    {
        SUCCESS = 0,
        RUNNING = 1,
        FAILED = 2,
    }

    public const string DefaultAttack = "attack";
    internal const string ChargeReservedKey = "chargeattack.reserved";
    internal const string NextChargeKey = "next.chargeattack";
    internal const string JustReservedKey = "just.attack.reserved";
    internal const string NextJustKey = "next.comboname.just";
    internal const string AttackReservedKey = "attack.reserved";
    internal const string NextComboKey = "next.comboname";
    internal const string ComboableKey = "comboable";
    private const string MissingSequence = "Can't find sequencer {0}: {1}";

    public SequencerStatus SequencerResult;
    private ActionSequencer m_sequencer;
    private readonly StateMachine<ComboMachine> stateMachine;
    private SceneObject m_owner;
    private SequencerActionComponent mSequencerAction;
    private bool advance_set_this_frame;
    private readonly ComboMachineFinishState finish_state = new();
    private readonly ComboMachineAttackState attack_state = new();
    private readonly ComboMachineInitState init_state = new();
    private BlackBoard _blackboard;

    public ComboMachine() => stateMachine = new StateMachine<ComboMachine>(this);

    public ActionSequencer Sequencer => m_sequencer;

    public BlackBoard BlackBoard => _blackboard;

    public SceneObject Owner => m_owner;

    internal State<ComboMachine> AttackState => attack_state;

    internal State<ComboMachine> FinishState => finish_state;

    public void Init(CombatComponent combat)
    {
        m_owner = combat.sceneObject;
        combat.comboMachine = this;
        _blackboard = m_owner.GetComponent<BlackboardComponent>().BlackBoard;
        mSequencerAction = m_owner.GetComponent<SequencerActionComponent>();
    }

    /// <summary>Starts the combo with <paramref name="StartActionName"/>, whatever state the machine is in.</summary>
    public void Enter(string StartActionName)
    {
        if (!mSequencerAction.SequencerList.ContainsKey(StartActionName))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingSequence, StartActionName, m_owner.name));
        }
        m_sequencer = mSequencerAction.SequencerList[StartActionName];
        stateMachine.ChangeState(init_state);
    }

    public ComboStatus Execute()
    {
        advance_set_this_frame = false;
        m_sequencer.UpdateTime();
        stateMachine.Update(Kernel.I.Time.GameDeltaTime);
        return stateMachine.CurrentState == finish_state ? ComboStatus.SUCCESS : ComboStatus.RUNNING;
    }

    /// <summary>Moves the running attack on by <paramref name="frame"/> frames, once per step at most.</summary>
    public void Advance(int frame)
    {
        if (advance_set_this_frame)
        {
            return;
        }
        m_sequencer.Advance(frame);
        advance_set_this_frame = true;
    }

    /// <summary>Switches the running attack to <paramref name="name"/>, or to "attack" when it is empty.</summary>
    public void ChangeSequencer(string name)
    {
        m_sequencer.Exit();
        m_sequencer.Reset();
        m_sequencer = mSequencerAction.SequencerList[string.IsNullOrEmpty(name) ? DefaultAttack : name];
        m_sequencer.Reset();
        m_sequencer.Enter();
    }

    public void Exit()
    {
        // An Enter whose first attack is missing from the list raises before any attack runs, and the action still
        // exits: there is then no running attack to stop (stopping it would crash), only the keys to clear.
        if (m_sequencer != null)
        {
            m_sequencer.Exit();
            m_sequencer.Reset();
        }
        _blackboard.SetBool(AttackReservedKey, false);
        _blackboard.SetBool(ComboableKey, false);
    }

    internal void ChangeState(State<ComboMachine> state) => stateMachine.ChangeState(state);
}
