/*
 * Steers a debug battle between its start, playing, pause, scenario and clear states by overriding
 * the exits of the generic battle. One parameter travels from state to state with the battle type,
 * the play count, the error container and the transitions that lead out of nested machines. A
 * cleared, lost or resigned quest goes to the next-scene loading with the play count unchanged,
 * while a restart or debug retry passes one less. The outer state listens for the retry event from
 * its entry to its exit.
 */
using Engine;

namespace Nemor;

// The running debug battle: the generic online states with every end of the quest leading to the debug battle's
// next-scene loading, losses recorded as errors, and in a test run automatic play and automatic story scenes.

public partial class DebugBattleOnlineStateParameter
{
    /// <summary>The online parameter of a debug battle: no event, and the quest's own type.</summary>
    public static DebugBattleOnlineStateParameter From(DebugBattleSceneStateMachineParameter scene) =>
        new(scene, 0, 0, MasterQuestExtension.GetInstance()?.Find(scene.questId)?.Type ?? QuestType.INVALID);
}

public partial class DebugBattleOnlineState
{
    /// <summary>
    /// Only a test run leaves the battle on a fatal error, taking the exception along to the
    /// fatal-error state. Other debug battles log it and stay in the current state.
    /// </summary>
    public override void OnFatalError(Exception exception)
    {
        if (parameter.debugBattleType == DebugBattleType.Test)
        {
            DebugBattleFatalErrorStateTransition.Transite(
                new DebugBattleFatalErrorStateParameter(parameter, exception)
            );
            return;
        }
        Log.Exception(exception);
    }

    /// <summary>
    /// Kept in a field so that the exit removes the same delegate the entry added; it is created
    /// once and reused on later entries.
    /// </summary>
    private System.Action<BattleDebugRetryEvent> onDebugRetry;

    // The retry is heard while the debug battle runs, whichever of its states is current; whoever raises it.
    public override void OnStateEnterOverride(DebugBattleOnlineStateParameter parameter) =>
        EventDispatcher.I?.AddEventListener(onDebugRetry ??= OnDebugRetry);

    public override void OnStateExitOverride()
    {
        // The field is still null if the entry found no dispatcher, because the argument of a
        // null-conditional call is then not evaluated; there is no listener to remove.
        if (onDebugRetry != null)
            EventDispatcher.I?.RemoveEventListener(onDebugRetry);
    }

    // The abandoned play does not count: the next-scene loading plays the quest again.
    public override void OnDebugRetry(BattleDebugRetryEvent e) =>
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount - 1)
        );

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The inner machine gets the outer state's fatal-error transition, as that state lies
        /// outside the inner machine.
        /// </summary>
        public override DebugBattleOnlineStateMachineParameter OnTransite(DebugBattleOnlineState from) =>
            new(from.parameter, from.DebugBattleFatalErrorStateTransition);
    }
}

public partial class DebugBattleOnlineStartState
{
    public override void OnToBattleOnlinePlaying()
    {
        if (parameter.debugBattleType == DebugBattleType.Test)
        {
            // Automatic play is switched on before the playing state is entered, and the button is
            // set to show it. Other battle types skip this and keep the controller's current mode.
            var state = Kernel.I.GetControllerState<BasicControllerState>();
            state.AutoMode = true;
            state.ChangeAutoMode();
            state.UI.BattleUIView.view.ChangeAutoButton(true);
        }
        DebugBattleOnlinePlayingStateTransition.Transite(new DebugBattleOnlinePlayingStateParameter(parameter));
    }

    /// <summary>
    /// No scenario name is given on this way into the scenario state; the clear wait is the one
    /// that passes a name.
    /// </summary>
    public override void OnToBattleOnlineSenario() =>
        DebugBattleOnlineScenarioStateTransition.Transite(
            new DebugBattleOnlineScenarioStateParameter(parameter, null, false)
        );
}

public partial class DebugBattleOnlinePlayingState
{
    public override void OnToScenenario() =>
        DebugBattleOnlineScenarioStateTransition.Transite(
            new DebugBattleOnlineScenarioStateParameter(parameter, null, false)
        );

    public override void OnToPause() =>
        DebugBattleOnlinePauseStateTransition.Transite(new DebugBattleOnlinePauseStateParameter(parameter));

    public override void OnToClear() =>
        DebugBattleOnlineClearWaitStateTransition.Transite(new DebugBattleOnlineClearWaitStateParameter(parameter));

    public override void OnToContinue()
    {
        // A battle that asks for a continue is booked as a loss instead. The clock decides the
        // reason: if time is not over, the player is taken to have died.
        var reason = Kernel.I.Time.IsTimeOver() ? "Time Over" : "Player Dead";
        // Recorded before the transition, while the lost level is still the container's current
        // one. AddError throws if no level was set; without a container nothing is recorded.
        parameter.battleErrorContainer?.AddError(new InvalidOperationException(reason));
        // The lost play counts: with a play count of 3 the loading gets 3, where a retry would
        // pass 2.
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount)
        );
    }
}

public partial class DebugBattleOnlinePauseState
{
    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The playing state lies outside the pause machine, so its transition is handed in here
        /// for the pause menu to return by.
        /// </summary>
        public override DebugBattleOnlinePauseStateMachineParameter OnTransite(DebugBattleOnlinePauseState from) =>
            new(from.parameter, from.DebugBattleOnlinePlayingStateTransition);
    }
}

public partial class DebugBattleOnlinePauseTopState
{
    public override void OnToPlaying() =>
        parameter.debugBattleOnlinePlayingStateTransition.Transite(
            new DebugBattleOnlinePlayingStateParameter(parameter)
        );

    /// <summary>
    /// Resigning counts as a finished play that failed: the error goes in first, and the play count
    /// is passed on unchanged, unlike a restart.
    /// </summary>
    public override void OnToResignBattle()
    {
        parameter.battleErrorContainer?.AddError(new InvalidOperationException("Retired"));
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount)
        );
    }

    // The confirmed restart has locked the pause menu and cleared the battle's timers: the quest is played again
    // from its scene loading, without counting the abandoned play, rather than leaving a menu that takes no touch.
    public override void OnToRestart() =>
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount - 1)
        );

    /// <summary>
    /// Empty like the two overrides below: these menu entries start no transition, so the pause
    /// menu stays current.
    /// </summary>
    public override void OnToSoundConfig() { }

    public override void OnToBattleConfig() { }

    public override void OnToDetail() { }
}

public partial class DebugBattleOnlineScenarioState
{
    const int AutoSpeed = 3;

    /// <summary>
    /// The base runs first because it binds the scene that env refers to, and the settings below
    /// are written to env.
    /// </summary>
    public override void OnLoadScenario(ScenarioAssetLoader loader)
    {
        base.OnLoadScenario(loader);
        // A load that completes after the state was left binds no scene (the base stops there): nothing to set then.
        if (parameter?.testBattleParams is not { } run || env == null)
            return;
        // An option other than these two leaves the scene's automatic settings as the base load
        // left them.
        switch (run.ScenarioPlay)
        {
            case TestBattleParameterContainer.ScenarioPlayOption.Manual:
                env.auto = false;
                env.auto_speed = 0;
                break;
            case TestBattleParameterContainer.ScenarioPlayOption.Auto:
                env.auto = true;
                env.auto_speed = AutoSpeed;
                break;
        }
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (
            parameter is not { debugBattleType: DebugBattleType.Test }
            || parameter.testBattleParams?.ScenarioPlay != TestBattleParameterContainer.ScenarioPlayOption.Auto
        )
            return;
        // From here on, only in a test run with automatic scenarios, open tips windows are
        // confirmed on each update, since no one is there to click them away.
        var canvas = UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName);
        if (!canvas)
            return;
        // Collected first and clicked afterwards, so that a click that closes or removes a window
        // cannot disturb the walk over the canvas's children. Only direct children that are active
        // in the hierarchy are taken.
        var tips = new List<ModalTipsUIView>();
        foreach (var child in canvas.transform)
            if (child.sceneObject.GetComponent<ModalTipsUIView>() is { } modal && modal.sceneObject.activeInHierarchy)
                tips.Add(modal);
        foreach (var modal in tips)
            modal.OnClickOK();
    }

    public override void OnToBattleStart()
    {
        // Built before the contents go out, so the callback uses this captured value and does not
        // read the state's parameter at a later time. The other two exits below keep the same
        // order.
        var next = new DebugBattleOnlineStartStateParameter(parameter);
        ContentsOut(() => DebugBattleOnlineStartStateTransition.Transite(next));
    }

    public override void OnToBattleClear()
    {
        var next = new DebugBattleOnlineClearStateParameter(parameter);
        ContentsOut(() => DebugBattleOnlineClearStateTransition.Transite(next));
    }

    public override void OnToBattleOnlinePlaying()
    {
        var next = new DebugBattleOnlinePlayingStateParameter(parameter);
        ContentsOut(() => DebugBattleOnlinePlayingStateTransition.Transite(next));
    }

    public override void OnUICallback(string value, string arg1, int arg2) { }
}

public partial class DebugBattleOnlineClearWaitState
{
    /// <summary>
    /// Passes on the name of the scenario to play after the win; that scenario state can then reach
    /// the clear state through OnToBattleClear.
    /// </summary>
    public override void OnToScenario(string scenario) =>
        DebugBattleOnlineScenarioStateTransition.Transite(
            new DebugBattleOnlineScenarioStateParameter(parameter, scenario, false)
        );

    public override void OnToClear() =>
        DebugBattleOnlineClearStateTransition.Transite(new DebugBattleOnlineClearStateParameter(parameter));
}

public partial class DebugBattleOnlineClearState
{
    // A debug battle sends no quest end: nothing joins the clear's wait.
    public override void RequestQuestEnd(SynchronizingObject sync) { }

    /// <summary>
    /// A won play counts and adds no error, so the loading gets the play count unchanged and the
    /// level's error list stays as it was.
    /// </summary>
    public override void OnToNext() =>
        parameter.debugBattleNextSceneLoadingStateTransition.Transite(
            new DebugBattleNextSceneLoadingStateParameter(parameter, parameter.playCount)
        );
}
