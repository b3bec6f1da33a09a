/*
 * Runs the combo machine on short hand-made sequences and checks which sequence it plays next. The
 * constructor registers "attack", "attack2" and "charge01" on a player and gives the blackboard
 * neutral values; a test then enters an attack, sets reservation keys as input would, and advances
 * with Step(). The machine and the sequences share the player's blackboard, so the keys are both
 * the input and part of the result.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

namespace Client.Tests.Battle.Actors;

/// <summary>An event at one frame that sets a blackboard key when it starts.</summary>
public sealed class MarkEvent(int frame, string key) : ISequencerEvent
{
    public bool ForceExec { get; set; }

    public bool Disabled => false;

    public int Frame => frame;

    public void SetParam(object param) { }

    public void OnInit(ActionSequencer seq) { }

    /// <summary>
    /// The sequence's opaque object must be a BlackBoard, or this cast throws; Add() sets it.
    /// </summary>
    public void OnEnter(ActionSequencer seq) => ((BlackBoard)seq.opaque).SetBool(key, true);

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => [];
}

[Collection("Kernel")]
public sealed class ComboMachineTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Player player;
    private readonly BlackBoard board;
    private readonly ComboMachine machine = new();

    public ComboMachineTests()
    {
        player = fixture.Player("Hero");
        // Fetched before the Add() calls, because each sequence keeps this board as its opaque
        // object.
        board = player.BlackboardComponent.BlackBoard;
        Add("attack", 10);
        Add("attack2", 10);
        Add("charge01", 10);
        machine.Init(player.Combat);
        // Reservations start out false and follow-up names empty, so a test sets just the keys it
        // is about.
        foreach (var key in new[] { "comboable", "attack.reserved", "just.attack.reserved", "chargeattack.reserved" })
        {
            board.SetBool(key, false);
        }
        board.SetString("next.comboname", "");
        board.SetString("next.comboname.just", "");
        board.SetString("next.chargeattack", "");
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Registers a sequence under the name. Its single event sits at frame length, and that is what
    /// makes the sequence last about that many frames. Owner, events and time resolver are set
    /// before Init().
    /// </summary>
    private void Add(string name, int length)
    {
        var sequence = new ActionSequencer { opaque = board };
        sequence.SetOwner(player.sceneObject);
        sequence.RegisterEvent(new MarkEvent(length, name + ".done"));
        sequence.RegisterTimeResolver(
            new TimeResolver
            {
                Basic = player,
                DeltaTime = TimeResolver.FrameSeconds,
                TimeSlice = TimeResolver.FrameSeconds,
            }
        );
        sequence.Init();
        player.SequencerAction.SequencerList[name] = sequence;
    }

    /// <summary>
    /// Advances one frame. Kernel time and the player's delta time are updated before the machine
    /// runs, since the sequences take their timing from the player through the resolver.
    /// </summary>
    private ComboMachine.ComboStatus Step()
    {
        Kernel.I.Time.UpdateDeltaTime(ActorFixture.Step);
        player.UpdateDeltaTime(ActorFixture.Step);
        return machine.Execute();
    }

    /// <summary>
    /// Counts the steps that still report RUNNING; the step that ends the combo is not counted. The
    /// cap of 200 stops a machine that never finishes from hanging the test run.
    /// </summary>
    private int StepsUntilDone()
    {
        var steps = 0;
        while (Step() == ComboMachine.ComboStatus.RUNNING && steps < 200)
        {
            steps++;
        }
        return steps;
    }

    [Fact]
    public void An_attack_without_reservation_ends_the_combo()
    {
        machine.Enter("attack");

        // The mark is at frame 10; the range leaves room for the frames on which the sequence
        // starts and ends.
        Assert.InRange(StepsUntilDone(), 9, 12);
        Assert.Same(player.SequencerAction.SequencerList["attack"], machine.Sequencer);
    }

    [Fact]
    public void A_reserved_next_attack_runs_once_the_attack_may_be_cancelled()
    {
        machine.Enter("attack");
        Step();
        board.SetBool("attack.reserved", true);
        board.SetString("next.comboname", "attack2");
        // The follow-up is reserved but "comboable" is still false, so the first attack goes on.
        Step();
        Assert.Same(player.SequencerAction.SequencerList["attack"], machine.Sequencer);

        board.SetBool("comboable", true);
        // The switch uses up both the reservation and the permission; otherwise the next step
        // could chain again at once.
        Step();

        Assert.Same(player.SequencerAction.SequencerList["attack2"], machine.Sequencer);
        Assert.False(board.GetBool("attack.reserved"));
        Assert.False(board.GetBool("comboable"));
    }

    [Fact]
    public void A_charge_reservation_without_a_name_holds_back_the_ordinary_follow_up()
    {
        machine.Enter("attack");
        Step();
        board.SetBool("comboable", true);
        board.SetBool("chargeattack.reserved", true);
        board.SetBool("attack.reserved", true);
        board.SetString("next.comboname", "attack2");
        // The charge reservation takes precedence even while its name is empty: "attack2" is ready
        // to run but is held back.
        Step();
        Assert.Same(player.SequencerAction.SequencerList["attack"], machine.Sequencer);

        // Once the name is there, the charge attack starts in place of the ordinary follow-up.
        board.SetString("next.chargeattack", "charge01");
        Step();
        Assert.Same(player.SequencerAction.SequencerList["charge01"], machine.Sequencer);
    }

    [Fact]
    public void A_missing_start_is_reported_and_fails()
    {
        Assert.Throws<KeyNotFoundException>(() => machine.Enter("nothing"));

        // The action still exits: with no attack running, only the keys are cleared.
        board.SetBool("attack.reserved", true);
        board.SetBool("comboable", true);
        machine.Exit();
        Assert.False(board.GetBool("attack.reserved"));
        Assert.False(board.GetBool("comboable"));
    }
}
