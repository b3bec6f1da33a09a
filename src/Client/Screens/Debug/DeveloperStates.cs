using Engine;

namespace Nemor;

// The developer's ways in beside the start-up: the developer menu, the developer battle, the test battle and the
// effect viewer. Their pages, battles and viewers are not part of this build; each state says so in the log and
// follows the way out that its tool would take once it is done, so a developer start still reaches the game.

public partial class NemorDebugState
{
    public const string NotInBuild = "The developer menu is not part of this build; the game starts as usual.";

    public override void OnStateEnter(NemorDebugStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Warning(NotInBuild);
        Exit();
    }

    public override void OnStateExit() => parameter = null;

    /// <summary>The menu's start button: on to the start-up warm-up.</summary>
    public void Exit() => WarmupStateTransition.Transite(new WarmupStateParameter(parameter));
}

public partial class DebugBattleState
{
    public const string NotInBuild = "The developer battle is not part of this build; back to the test battle.";

    public override void OnStateEnter(DebugBattleStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Warning(NotInBuild);
        TestBattleStateTransition.Transite(new TestBattleStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}

public partial class TestBattleState
{
    public const string NotInBuild = "The test battle is not part of this build; back to the developer menu.";

    public override void OnStateEnter(TestBattleStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Warning(NotInBuild);
        NemorDebugStateTransition.Transite(new NemorDebugStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}

public partial class DebugEffectState
{
    public const string NotInBuild = "The effect viewer is not part of this build.";

    public override void OnStateEnter(DebugEffectStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Warning(NotInBuild);
    }

    public override void OnStateExit() => parameter = null;
}
