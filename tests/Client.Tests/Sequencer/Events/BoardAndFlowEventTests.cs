/*
 * Runs board, wait, trigger, face and skill-option events in a sequencer owned by a player
 * character, and checks what they change during the run and what is left after it. Tests build
 * events with Event, pass them to world.Sequence, advance with Step and often call Exit to see
 * what the end of the run puts back. A PseudoEvent at a later frame keeps the sequence running
 * after the event under test is done. xUnit makes a new instance of the class, and so a new
 * EventWorld, for each test case.
 */
using Corvel.ActionSequencer;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another.
/// </summary>
[Collection("Kernel")]
public sealed class BoardAndFlowEventTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fills in run and exit values for all four types, so a test only picks the type. The two
    /// values differ within each type, for example 7 during the run and 0 after it, which tells the
    /// two writes apart.
    /// </summary>
    private static BlackboardSetEvent Setter(int frame, BlackboardSetEventParameter.Type type) =>
        Event<BlackboardSetEvent, BlackboardSetEventParameter>(
            new()
            {
                frame = frame,
                variableName = "stance",
                parameterType = type,
                bVal = true,
                fVal = 1.5f,
                iVal = 7,
                sVal = "guard",
                setOnActionExit = true,
                exitBVal = false,
                exitFVal = -1f,
                exitIVal = 0,
                exitSVal = "open",
            }
        );

    [Theory]
    [InlineData(BlackboardSetEventParameter.Type.BOOL, true, false)]
    [InlineData(BlackboardSetEventParameter.Type.FLOAT, 1.5f, -1f)]
    [InlineData(BlackboardSetEventParameter.Type.INT, 7, 0)]
    [InlineData(BlackboardSetEventParameter.Type.STRING, "guard", "open")]
    public void A_board_value_holds_from_the_events_frame_to_the_end_of_the_run(
        BlackboardSetEventParameter.Type type,
        object during,
        object after
    )
    {
        var seq = world.Sequence(Setter(0, type), Event<PseudoEvent, PseudoEventParameter>(new() { frame = 5 }));
        Step(seq);
        Assert.Equal(during, world.Board.GetAny("stance"));
        // The run value must last until this call; the exit value is written by the end of the
        // run, not by the end of the setter's own frame.
        seq.Exit();
        Assert.Equal(after, world.Board.GetAny("stance"));
    }

    [Fact]
    public void A_run_ended_before_the_frame_writes_only_the_exit_value_and_an_unknown_type_writes_nothing()
    {
        // One step does not reach frame 10, so the run value 7 is not written, yet Exit still
        // writes exitIVal. With setOnActionExit an event changes the board even in a run that
        // stops before its frame.
        var seq = world.Sequence(Setter(10, BlackboardSetEventParameter.Type.INT));
        Step(seq);
        seq.Exit();
        Assert.Equal(0, world.Board.GetInt("stance"));
        // The cast gives a type outside the ones the event handles. The board is the same as
        // before, so "stance" has to keep the 0 left by the first run.
        var odd = world.Sequence(Setter(0, (BlackboardSetEventParameter.Type)9));
        Step(odd);
        odd.Exit();
        Assert.Equal(0, world.Board.GetInt("stance"));
    }

    [Fact]
    public void A_wait_freezes_the_sequence_until_released_and_the_run_end_forgets_it()
    {
        var wait = Event<SequencerWaitEvent, SequencerWaitEventParameter>(
            new() { frame = 1, type = SequencerWaitType.SHOT_END }
        );
        var seq = world.Sequence(wait, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 3 }));
        // The first step handles frame 0; the second reaches frame 1 and starts the wait.
        Step(seq);
        Step(seq);
        Assert.Equal(SequencerWaitType.SHOT_END, seq.WaitType);
        Assert.Same(seq, world.Character.mWaitSequencerAction);
        var frame = seq.CurrentFrame;
        Step(seq);
        Assert.Equal(frame, seq.CurrentFrame);
        // The end of the run must clear both sides of the wait: the sequencer's own type and the
        // character's reference to the sequencer, which would otherwise point to a finished run.
        seq.Exit();
        Assert.Equal(SequencerWaitType.NONE, seq.WaitType);
        Assert.Null(world.Character.mWaitSequencerAction);
    }

    [Fact]
    public void Triggers_and_placeholders_end_in_their_first_pass()
    {
        var trigger = Event<TriggerEvent, TriggerEventParameter>(new() { triggerName = "shout" });
        // The bare PseudoEvent gets no SetParam call, so it has to work without one. SUCCESS on
        // the first step shows that neither event holds the sequence open.
        var seq = world.Sequence(trigger, new PseudoEvent());
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        Assert.Equal("shout", trigger.Parameter.TriggerName);
    }

    [Theory]
    [InlineData(false, FacialComponent.EEyeType.ANGER)]
    [InlineData(true, FacialComponent.EEyeType.SAD)]
    public void A_face_holds_for_its_time_and_the_run_end_resets_it(bool revert, FacialComponent.EEyeType after)
    {
        var face = world.Owner.AddComponent<FacialComponent>();
        // SAD differs from both ANGER and DEFAULT, so going back to the earlier face can be told
        // apart from the reset at the end of the run.
        face.EyeType = FacialComponent.EEyeType.SAD;
        var change = Event<ChangeFacialEvent, ChangeFacialEventParameter>(
            new()
            {
                duration = 2,
                eyeType = FacialComponent.EEyeType.ANGER,
                revertOnEnd = revert,
            }
        );
        var seq = world.Sequence(change, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 10 }));
        Step(seq);
        Assert.Equal(FacialComponent.EEyeType.ANGER, face.EyeType);
        // Two more steps take the change past its duration of 2 while the placeholder at frame 10
        // keeps the run open. Here revertOnEnd decides between SAD and ANGER; Exit later gives
        // DEFAULT in both cases.
        Step(seq);
        Step(seq);
        Assert.Equal(after, face.EyeType);
        seq.Exit();
        Assert.Equal(FacialComponent.EEyeType.DEFAULT, face.EyeType);
    }

    [Fact]
    public void A_characters_face_is_the_one_on_its_model_and_an_owner_without_one_only_waits()
    {
        var model = new Engine.SceneObject("Model");
        model.transform.SetParent(world.Owner.transform, false);
        // The component sits on a child object, not on the owner itself, and the character's
        // Facial property refers to it.
        world.Character.Facial = model.AddComponent<FacialComponent>();
        var change = Event<ChangeFacialEvent, ChangeFacialEventParameter>(
            new() { duration = 2, eyeType = FacialComponent.EEyeType.ANGER }
        );
        var seq = world.Sequence(change, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 10 }));
        Step(seq);
        Assert.Equal(FacialComponent.EEyeType.ANGER, world.Character.Facial.EyeType);
        seq.Exit();

        world.Character.Facial = null;
        // The reference and the model both go, so the second event cannot find this face by either
        // way. It must still step past its duration and exit without an exception.
        Engine.EngineObject.DestroyImmediate(model);
        var blank = Event<ChangeFacialEvent, ChangeFacialEventParameter>(
            new() { duration = 2, eyeType = FacialComponent.EEyeType.ANGER }
        );
        var faceless = world.Sequence(blank, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 10 }));
        Assert.Equal(SequencerStatus.RUNNING, Step(faceless));
        Step(faceless);
        Step(faceless);
        faceless.Exit();
    }

    [Fact]
    public void A_skill_option_event_puts_the_options_buffs_on_the_owner_each_time_it_runs()
    {
        // The table has a single row, for option 7; option 8, used further down, has none.
        world.Context.SkillOptionMaster = Client.Tests.Battle.Combat.Effects.LiveCharacter.Table(builder =>
            Nemor.MasterSkillOptionRow.CreateMasterSkillOptionRow(
                builder,
                id: 7,
                number: 1,
                skill_option_type: Nemor.SkillOptionType.AttackUp,
                target_type: Nemor.TargetType.SELF,
                duration_frame: 120,
                effective_percentage: 15,
                probability: 10000
            )
        );
        var buffer = world.Owner.GetComponent<BufferComponent>();
        var option = Event<ExecuteSkillOptionEvent, ExecuteSkillOptionEventParameter>(new() { skillOptionId = 7 });
        Step(world.Sequence(option));
        Assert.Equal(15f, buffer.GetEffect<AttackUpEffect>()?.EffectiveValue);

        var none = Event<ExecuteSkillOptionEvent, ExecuteSkillOptionEventParameter>(new() { skillOptionId = 8 });
        // Taken after option 7 has run, so the count already includes its buff, and an equal count
        // afterwards means that option 8 added nothing.
        var before = buffer.GetBuffCount();
        Step(world.Sequence(none));
        Assert.Equal(before, buffer.GetBuffCount());
    }

    [Fact]
    public void A_skill_reserve_marker_is_a_flag_that_leaves_the_owner_alone()
    {
        var marker = new SkillReserveEventParameter { duration = 12 };
        Assert.Equal(("Flag", "#007700", false), (marker.Category, marker.BackgroundColor, marker.isParryCancel));
        var buffs = world.Owner.GetComponent<BufferComponent>().GetBuffCount();
        // SUCCESS on the first step shows that the marker's duration of 12 does not hold the
        // sequence.
        Assert.Equal(
            SequencerStatus.SUCCESS,
            Step(world.Sequence(Event<SkillReserveEvent, SkillReserveEventParameter>(marker)))
        );
        Assert.Equal(buffs, world.Owner.GetComponent<BufferComponent>().GetBuffCount());
    }
}
