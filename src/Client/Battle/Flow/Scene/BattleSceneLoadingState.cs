/*
 * Supplies the scene swap's concrete steps: the out-game scene is unloaded if loaded, null telling
 * the base to load at once, and the battle scene is added beside it.
 */
using Engine;

namespace Nemor;

public partial class BattleSceneLoadingState
{
    public override SceneOperation UnloadPreviousScene()
    {
        var previous = Scenes.GetSceneByName(OutGameScene.Name);
        return previous is null ? null : Scenes.UnloadAsync(previous);
    }

    public override SceneOperation LoadBattleScene() => Scenes.LoadAsync(OnlineScene.Name, LoadSceneMode.Additive);

    public override void OnToBattleScene() =>
        BattleSceneStateTransition.Transite(new BattleSceneStateParameter(parameter));
}
