/*
 * Drives a whole battle frame by frame and checks what one fixed step does to party, enemies,
 * touch input and shared state. The constructor wires recording doubles into a
 * BasicControllerState and hangs a BattleDriver in the scene; the doubles all write to one list,
 * so the order of calls across them can be compared. Tests then run frames of a chosen length
 * through scene.Host and read that list, the battle's Timer or the state's flags. The later tests
 * call the state's request methods and lookups directly, some without running a frame.
 */
using Client.Tests.Core;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class BattleLoopTests : IDisposable
{
    /// <summary>
    /// Length of one battle step in seconds; the recorders print it as 0.0167. Frame lengths are
    /// given as multiples of it.
    /// </summary>
    private const float Step = 1f / 60f;
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();
    private readonly global::Battle battle;
    private readonly List<string> calls = [];
    private readonly RecordingPlayer player;
    private readonly RecordingEnemy enemy;

    public BattleLoopTests()
    {
        scene.Kernel.ControllerState = state;
        battle = new global::Battle(state);
        // The state and the battle refer to each other, so the battle is built from the state
        // first and then handed back to it.
        state.BattleProcessor = battle;
        player = new SceneObject("P").AddComponent<RecordingPlayer>();
        player.Calls = calls;
        player.sceneObject.AddComponent<BlackboardComponent>();
        state.partyManager.Add(0, player);
        enemy = new SceneObject("E").AddComponent<RecordingEnemy>();
        enemy.Calls = calls;
        enemy.sceneObject.AddComponent<BlackboardComponent>();
        state.enemyManager.Add(0, enemy);
        var touch = new SceneObject("TouchMachine").AddComponent<RecordingTouchMachine>();
        touch.Calls = calls;
        state.touchMachine = touch;
        new SceneObject("Driver").AddComponent<BattleDriver>().Battle = battle;
        // One frame runs before the test so that the new components are set up, and what it
        // recorded is dropped. Without the clear, the exact list and the step counts would include
        // that frame.
        scene.Frames(1);
        calls.Clear();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The touch machine records one line per step, even with the clock or the party stopped, so
    /// its lines count the steps run.
    /// </summary>
    private int Steps => calls.Count(c => c.StartsWith("touch", StringComparison.Ordinal));

    [Fact]
    public void FixedStepRunsEverySideInOrderAndFrameEndCleansUp()
    {
        // A frame of exactly one step. The player side runs its execute before nonactive and the
        // enemy side the other way round; the after calls wait until both sides have animated.
        scene.Host.RunFrame(Step);
        Assert.Equal(
            [
                "touch 0.0167",
                "P.delta 0.0167",
                "P.pre",
                "P.execute",
                "P.nonactive",
                "P.anim",
                "E.delta 0.0167",
                "E.nonactive",
                "E.execute",
                "E.anim",
                "P.after",
                "E.after",
                "E.deadafter",
            ],
            calls
        );
        // The flags the last steps raised are cleared once the frame's steps are over.
        Assert.False(player.JustEvasionSucceededOnThisFrame);
        Assert.False(enemy.GiveBadStatusOnThisFrame);
    }

    [Fact]
    public void FrameOfThreeAndAHalfStepsRunsThreeAndKeepsTheHalf()
    {
        var before = battle.Timer;
        scene.Host.RunFrame(Step * 3.5f);
        Assert.Equal(3, Steps);
        // Of 3.5 steps, three are used up and half a step, about 0.0083 seconds, stays in Timer
        // for the next frame. Comparing with the value before the frame allows for what the setup
        // frame left there.
        Assert.Equal(before + Step * 0.5f, battle.Timer, 4);
    }

    [Fact]
    public void StallRunsNoMoreStepsThanTheEngineClampAllows()
    {
        scene.Host.RunFrame(5f);
        // Five seconds would hold 300 steps. Twenty steps are a third of a second, which is where
        // the frame time is cut; the range allows for float rounding that loses the last step.
        Assert.InRange(Steps, 19, 20);
    }

    [Theory]
    [InlineData(-100f, -0.9f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 0.9f)]
    public void PanFollowsThePlaceAcrossTheMainCameraAndIsCentredWithoutOne(float x, float pan)
    {
        var target = new SceneObject("Sound");
        target.transform.position = new Vector3(x, 0f, 10f);
        // Asserted before a camera is registered, so the pan is 0 whatever x is, even for the rows
        // at -100 and 100.
        Assert.Equal(0f, state.CalcPan(target));

        var lens = new SceneObject("Lens").AddComponent<Camera>();
        var rig = new SceneObject("Rig").AddComponent<VirtualCamera>();
        rig.camera = lens;
        state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, rig);

        // With the main camera in place, an object far to one side gives 0.9 and not a full 1, so
        // the other channel keeps some sound.
        Assert.Equal(pan, state.CalcPan(target), 3);
        var handed = float.NaN;
        // The overload with a callback must hand over the same value; NaN as the start value makes
        // a callback that never ran fail the check.
        state.CalcPan(target, value => handed = value);
        Assert.Equal(pan, handed, 3);
    }

    [Fact]
    public void PauseAdvancesNothingAndKeepsTheAccumulator()
    {
        // Half a step is too short to run anything but is kept in Timer, which gives the pause a
        // value to preserve.
        scene.Host.RunFrame(Step * 0.5f);
        var kept = battle.Timer;
        calls.Clear();
        state.SetPause(true);
        scene.Host.RunFrame(Step * 4f);
        Assert.Empty(calls);
        Assert.Equal(kept, battle.Timer);

        state.SetPause(false);
        scene.Host.RunFrame(Step * 0.5f);
        // The kept half and this half make one step. Had the paused frame's four steps been added
        // to Timer, five would run here.
        Assert.Equal(1, Steps);
    }

    [Fact]
    public void StoppedClockStepsCharactersWithZeroButTouchWithTheFixedStep()
    {
        // The stopped clock zeroes the delta given to characters, yet the step itself still runs,
        // so touch input goes on being read with the full fixed step.
        Kernel.I.Time.IsStopGame = true;
        scene.Host.RunFrame(Step);
        Assert.Contains("touch 0.0167", calls);
        Assert.Contains("P.delta 0", calls);
        Assert.Contains("E.delta 0", calls);
    }

    [Fact]
    public void StoppedPartyIsNotSteppedAndFrameEventsPersist()
    {
        state.stopParty = true;
        state.BossAppeared = true;
        scene.Host.RunFrame(Step);
        Assert.DoesNotContain(calls, c => c.StartsWith("P.", StringComparison.Ordinal));
        Assert.Contains("E.execute", calls);
        // BossAppeared is cleared at the end of a frame, but not while the party is stopped, so
        // the party can still see the event once it moves again. The second frame below shows it
        // cleared.
        Assert.True(state.BossAppeared);

        state.stopParty = false;
        scene.Host.RunFrame(Step);
        Assert.False(state.BossAppeared);
    }

    [Fact]
    public void OneStepInputKeysAndPlayerControlLastOneStep()
    {
        var board = player.GetComponent<BlackboardComponent>();
        // Keys are set by hand as input would leave them. One step must use them up, or the same
        // tap or flick would act again on the next step.
        board.SetBool("skill.exec", true);
        board.SetBool("touch.flick", true);
        board.SetFloat("touch.velocity", 0.7f);
        state.IsPlayAutoModeEvasion = true;
        state.IsPlayerControl = true;
        scene.Host.RunFrame(Step);
        Assert.False(board.GetBool("skill.exec"));
        Assert.False(board.GetBool("touch.flick"));
        Assert.Equal(0f, board.GetFloat("touch.velocity"));
        Assert.False(state.IsPlayAutoModeEvasion);
        Assert.False(state.IsPlayerControlBegin);
        // Setting IsPlayerControl raises a begin and a continue flag. The step clears the begin
        // flag and leaves the other, so control lasts while its start is seen once.
        Assert.True(state.IsPlayerControlContinue);
    }

    [Fact]
    public void VolumeEndedInAStepIsFreeAfterIt()
    {
        // The pool starts with one free volume, so the first take empties it and the second can
        // get nothing unless the pushed volume is free already.
        state.DamageSourcePool.Populate(1);
        state.DamageSourcePool.ResetPool();
        var volume = state.DamageSourcePool.Take();
        state.DamageSourcePool.Push(volume);
        // Handed back, it is not handed out again within the step: a take makes a new volume.
        var made = state.DamageSourcePool.Take();
        Assert.NotSame(volume, made);
        state.DamageSourcePool.Push(made);
        scene.Host.RunFrame(Step);
        // After the step both volumes are free. They are compared as sets because the order in
        // which the pool hands them out does not matter.
        Assert.Equal(
            new HashSet<DamageSource> { volume, made },
            [state.DamageSourcePool.Take(), state.DamageSourcePool.Take()]
        );
    }

    [Fact]
    public void WeaponRequestIsRefusedWhileOneIsPendingAndKeepsTheFirstId()
    {
        state.Player = player;
        Assert.True(state.ExecVek(3, false));
        // The first request is still waiting on the blackboard because no step has run, so the
        // second is refused and must not overwrite id 3.
        Assert.False(state.ExecVek(4, false));
        Assert.Equal(3, player.GetComponent<BlackboardComponent>().GetInt("skill.exec.id"));
        Assert.False(state.IsPlayerControlBegin);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void RequestsAreRefusedAfterTheClearOrDuringAMapChangeOrASkill(bool cleared, bool changingMap, bool usingVek)
    {
        state.Player = player;
        state.QuestCleared = cleared;
        state.IsChangeMap = changingMap;
        player.IsUseVek = usingVek;
        Assert.False(state.ExecVek(1, false));
        // A skill in progress blocks another weapon request but not ExecFA, so the third row
        // expects true here. The clear and the map change block both requests.
        Assert.Equal(usingVek, state.ExecFA(false));
    }

    [Theory]
    [InlineData(ForceAbility.EType.Auto, false)]
    [InlineData(ForceAbility.EType.Consumption, true)]
    public void AnArtThatTriggersByItselfIsNeverAskedFor(ForceAbility.EType type, bool taken)
    {
        state.Player = player;
        player.sceneObject.AddComponent<ForceAbilityComponent>().Ability.mType = type;
        Assert.Equal(taken, state.ExecFA(false));
        // The blackboard key must agree with the returned value: a refused request may not leave a
        // key that the next step would carry out.
        Assert.Equal(taken, player.GetComponent<BlackboardComponent>().GetBool("forceability.exec"));
    }

    [Fact]
    public void RequestInAutoModeTakesControlForOneStep()
    {
        state.Player = player;
        state.AutoMode = true;
        Assert.True(state.ExecFA(false));
        // Auto mode is on, so the request also raises the control flags and marks the action as
        // one played in auto mode. All are up at once, before a frame runs.
        Assert.True(state.IsPlayerControlBegin && state.IsPlayerControlContinue && state.IsPlayAutoModeFA);
        Assert.True(player.GetComponent<BlackboardComponent>().GetBool("forceability.exec"));
        scene.Host.RunFrame(Step);
        Assert.False(state.IsPlayerControlBegin);
        Assert.False(player.GetComponent<BlackboardComponent>().GetBool("forceability.exec"));
    }

    [Fact]
    public void SharedServicesAreThoseOfTheRootHandlerWhoeverSetsIt()
    {
        // The lookups give null instead of throwing while no root handler is set.
        Assert.Null(state.effectManager);
        Assert.Null(state.CommonSoundBank);
        Assert.Null(state.GlobalBlackboard);
        var root = new SceneObject("Root");
        var handler = root.AddComponent<BattleRootHandler>();
        handler.EffectManager = root.AddComponent<Corvel.Effect.EffectManager>();
        handler.CommonSoundBank = root.AddComponent<SoundBankComponent>();
        handler.GlobalBlackboard = root.AddComponent<BlackboardComponent>();
        state.RootHandler = handler;
        // The state passes on the handler's own objects, so assigning RootHandler is enough and
        // none of the services has to be set on the state.
        Assert.Same(handler.EffectManager, state.effectManager);
        Assert.Same(handler.CommonSoundBank, state.CommonSoundBank);
        Assert.Same(handler.GlobalBlackboard, state.GlobalBlackboard);
    }
}
