using Client.Tests.Game;
using Nemor;

namespace Client.Tests.Battle.Flow;

/// <summary>The parameters of the battle tree for states tested on their own.</summary>
internal static class BattleParameters
{
    /// <summary>The online machine's parameter of main quest 1001 at level 1, below the given root.</summary>
    public static BattleOnlineStateMachineParameter Online(
        RootStateMachineParameter root = null,
        bool storySkip = false
    )
    {
        var game = GameParameters.Game(root);
        var battle = new BattleStateParameter(
            game,
            1001,
            1,
            0,
            EventType.INVALID,
            0,
            QuestType.MAIN,
            0,
            1,
            storySkip,
            null,
            null
        );
        var scene = new BattleSceneStateMachineParameter(
            new BattleSceneStateParameter(new BattleStateMachineParameter(battle, null, null, null)),
            null
        );
        return new BattleOnlineStateMachineParameter(new BattleOnlineStateParameter(scene), null, null, null, null);
    }
}
