/*
 * Checks what the start state of an online battle does between entry and the first moment of play.
 * Enter hands the state its parameter, one Update lets the empty staging finish, and the Start
 * subclass records which exit was called. The carried-over settings are read from the global
 * GameConfig, while the auto mode, the gimmick pause and the cockpit are reached through the
 * fixture's battle context. Settings are therefore written before Enter.
 */
using System.Reflection;
using Client.Tests.Battle.Actors;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Flow;

/// <summary>The start of a running battle over a battle scene that has no quest-start staging, so it ends at once.</summary>
[Collection("Kernel")]
public sealed class StartStagingTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();
    private readonly BattleUIView cockpit;
    private readonly Start start = new();
    /// <summary>
    /// Raised by the cockpit's launcher action, so a press made by the state can be counted without
    /// a real launcher.
    /// </summary>
    private int launcherPresses;

    public StartStagingTests()
    {
        XUID.xuid = null;
        cockpit = new SceneObject("Cockpit").AddComponent<BattleUIView>();
        cockpit.viewModel = new Nemor.ViewModel.Battle { actVekLauncherButton = () => launcherPresses++ };
        var ui = new BattleUIContainer(false, false, []);
        // The container keeps its battle view in a private field, so reflection puts the bare
        // cockpit there without building the whole battle UI. Renaming that field breaks the
        // constructor with a null reference.
        typeof(BattleUIContainer)
            .GetField("battleUIView", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(ui, new UIView.Handler<BattleUIView>(cockpit));
        fixture.Context.UI = ui;
    }

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    private sealed class Start : BattleOnlineStartBaseState<BattleOnlineStartStateParameter>
    {
        /// <summary>
        /// Null until an exit is called, and only the first exit is kept, so a later one cannot
        /// hide which came first.
        /// </summary>
        public string Next;

        public override void OnToBattleOnlinePlaying() => Next ??= "playing";

        public override void OnToBattleOnlineSenario() => Next ??= "scenario";
    }

    private void Enter(bool storySkip = false) =>
        start.OnStateEnter(new BattleOnlineStartStateParameter(BattleParameters.Online(storySkip: storySkip)));

    // Carry-over off leaves the auto mode that the battle's set-up gave the context.
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    public void Play_begins_after_the_staging_with_the_carried_over_auto_mode(
        bool carryOver,
        bool stored,
        bool setUp,
        bool auto
    )
    {
        // In each case the stored value and the set-up value are opposites, so the final mode
        // tells which of them was used. With carry-over on, stored false beats set-up true; with
        // it off, the set-up value stays.
        GameConfig.Battle.inheritingAutoEnabled = carryOver;
        GameConfig.Battle.autoEnabled = stored;
        var context = fixture.Context;
        context.AutoMode = setUp;
        Enter();

        start.Update(ActorFixture.Step);

        Assert.Equal("playing", start.Next);
        Assert.Equal(auto, context.AutoMode);
        Assert.True(context.isEndQuestStartEffect);
        Assert.True(cockpit.IsContaintsIn);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_launcher_is_pressed_only_when_carried_over_and_stored_on(bool carryOver, bool stored, int presses)
    {
        // Both flags are needed: a stored "on" without carry-over gives no press, and neither does
        // carry-over with a stored "off".
        GameConfig.Battle.inheritingVekLauncherEnabled = carryOver;
        GameConfig.Battle.veklauncherEnabled = stored;
        Enter();
        start.Update(ActorFixture.Step);
        Assert.Equal(presses, launcherPresses);
    }

    [Fact]
    public void With_a_boss_on_the_field_the_cockpit_stays_out()
    {
        // The boss has to be on the field before the state is entered. Play still begins, only the
        // cockpit's entrance is held back.
        fixture.Enemy("Boss").IsBoss = true;
        Enter();
        start.Update(ActorFixture.Step);
        Assert.Equal("playing", start.Next);
        Assert.False(cockpit.IsContaintsIn);
    }

    [Theory]
    [InlineData(false, "scenario")]
    [InlineData(true, "")]
    public void A_scenario_trigger_interrupts_the_start_unless_the_story_is_skipped(bool storySkip, string next)
    {
        Enter(storySkip);
        // The event is raised before any Update, so the scenario exit comes straight from the
        // listener and not from the end of the staging.
        EventDispatcher.I.RaiseEvent(new BattleStartScenarioEvent { scenario = "story" });
        // Next stays null when the story is skipped, and an empty string stands for that in the
        // test data.
        Assert.Equal(next, start.Next ?? "");
    }

    [Fact]
    public void Leaving_resumes_the_gimmicks_and_stops_listening()
    {
        var context = fixture.Context;
        Enter();
        // Gimmicks are held from the moment of entry, so the exit has something to release;
        // without this check the one after it could pass for nothing.
        Assert.True(context.BattleProcessor.PauseGimmick);
        start.OnStateExit();

        Assert.False(context.BattleProcessor.PauseGimmick);
        Assert.Null(start.state);
        // A listener left behind would still answer this event and send the battle into a scenario
        // from a state it has already left.
        EventDispatcher.I.RaiseEvent(new BattleStartScenarioEvent { scenario = "story" });
        Assert.Null(start.Next);
    }
}
