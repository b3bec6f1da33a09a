/*
 * Runs skill actions against real sequencers to check what they start, stop and release. Each test
 * adds a SkillComponent, puts it on the board, and stores a sequence in SequencerList under the
 * name that the skill carries in mSequencerName. The slot number written to SkillKeys.ExecId then
 * selects the skill, Check has to accept it, and Enter, Execute and Exit follow in that order. A
 * stub event inside the sequence stands in for real content and counts how often its run ends.
 */
using Client.Tests.Sequencer.Events;
using Client.Tests.Support;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class SkillActionTests : IDisposable
{
    private readonly EventWorld world = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the world already exists when this is
    /// called.
    /// </summary>
    public SkillActionTests() => AnyDataFolder.Ensure();

    public void Dispose() => world.Dispose();

    /// <summary>Counts the ends of the runs of the sequence it sits in.</summary>
    private sealed class RunEnds : ISequencerEvent
    {
        public int ends;

        public void SetParam(object param) { }

        public bool ForceExec { get; set; }

        public bool Disabled => false;

        public int Frame => 0;

        public void OnInit(ActionSequencer seq) { }

        public void OnEnter(ActionSequencer seq) { }

        /// <summary>
        /// Succeeds on the first call, so this event never holds its sequence open.
        /// </summary>
        public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

        public void OnExit(ActionSequencer seq) { }

        public void OnActionEnter(ActionSequencer seq) { }

        /// <summary>
        /// The count hangs on the end of the whole action, not on OnExit, which is the end of this
        /// one event.
        /// </summary>
        public void OnActionExit(ActionSequencer seq) => ends++;

        /// <summary>
        /// Returns null and calls neither callback, as there is nothing to load.
        /// </summary>
        public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
    }

    /// <summary>
    /// One full pass with a single tick. Exit is called whatever the status, so a failed run goes
    /// through the same cleanup.
    /// </summary>
    private static NodeStatus Run(ActionNode node, BlackBoard board)
    {
        node.Enter(board);
        var status = node.Execute(board, 1f / 60f);
        node.Exit(board);
        return status;
    }

    [Fact]
    public void A_skill_whose_sequence_cannot_start_still_stops_the_sequence_held_from_the_run_before()
    {
        var skills = world.Owner.AddComponent<SkillComponent>();
        world.Board.RegisterComponent(skills);
        world.Combat.SetMana(100f);
        var ends = new RunEnds();
        var sequence = new ActionSequencer();
        sequence.SetOwner(world.Owner);
        sequence.RegisterEvent(ends);
        sequence.RegisterTimeResolver(new TimeResolver { DeltaTime = 1f / 60f, TimeSlice = 1f / 60f });
        world.Owner.GetComponent<SequencerActionComponent>().SequencerList["skill_a"] = sequence;
        skills.Register(0, new Skill { Id = 1, mSequencerName = "skill_a" });
        // SequencerList has no entry of this name, which is what keeps the second skill from
        // starting.
        skills.Register(1, new Skill { Id = 2, mSequencerName = "skill_missing" });
        var action = world.Made<SkillAction>(new SkillActionParameter());

        world.Board.SetInt(SkillKeys.ExecId, 0);
        Assert.True(action.Check(world.Board));
        Assert.Equal(NodeStatus.SUCCESS, Run(action, world.Board));
        Assert.Equal(1, ends.ends);

        world.Board.SetInt(SkillKeys.ExecId, 1);
        // Check still accepts the skill; the missing sequence shows only when the action runs.
        Assert.True(action.Check(world.Board));
        Assert.Equal(NodeStatus.FAILURE, Run(action, world.Board));
        // The count goes from 1 to 2 although nothing new started, so the failed run ended the
        // sequence held from the first one.
        Assert.Equal(2, ends.ends);
        Assert.False(world.Board.GetBool(SkillKeys.Exec));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_skills_end_releases_its_reservation_and_only_the_cancel_run_releases_the_cancel_lock(
        bool cancelRun,
        bool cancelLockAfter
    )
    {
        var skills = world.Owner.AddComponent<SkillComponent>();
        world.Board.RegisterComponent(skills);
        world.Combat.SetMana(100f);
        var sequence = new ActionSequencer();
        sequence.SetOwner(world.Owner);
        sequence.RegisterEvent(new RunEnds());
        sequence.RegisterTimeResolver(new TimeResolver { DeltaTime = 1f / 60f, TimeSlice = 1f / 60f });
        world.Owner.GetComponent<SequencerActionComponent>().SequencerList["skill_a"] = sequence;
        // Slot 3 holds the skill with Id 1, so a mix-up of slot and Id would not pass unnoticed.
        skills.Register(3, new Skill { Id = 1, mSequencerName = "skill_a" });
        SkillAction action = cancelRun
            ? world.Made<SkillCancelAction>(new SkillCancelActionParameter())
            : world.Made<SkillAction>(new SkillActionParameter());

        world.Board.SetInt(SkillKeys.ExecId, 3);
        Assert.True(action.Check(world.Board));
        action.Enter(world.Board);
        action.Execute(world.Board, 1f / 60f);
        // A cancel request taken while the skill runs holds its own lock.
        skills.LockReserveSkillCancelId = true;
        action.Exit(world.Board);

        Assert.Null(skills.CurrentSkill);
        // -1 stands for no reserved skill.
        Assert.Equal(-1, skills.ReserveSkillId);
        Assert.False(skills.LockReserveSkillId);
        // The lock was set to true during the run: a plain skill leaves it so, a cancel run clears
        // it.
        Assert.Equal(cancelLockAfter, skills.LockReserveSkillCancelId);
    }
}
