using Engine;

/// <summary>The game-flow test scene: the root state machine run by its driver, with the chain of its states shown.</summary>
public static class GameFlowTestScene
{
    public const string Name = "GameFlowUnitTest";

    public static void Build(Scene scene)
    {
        DeveloperScenes.CreateRoot(scene);
        var holder = new SceneObject(nameof(GameFlowUnitTest));
        if (holder.scene != scene)
        {
            Scenes.MoveObjectToScene(holder, scene);
        }
        // The scene gives its driver the game's own state tree.
        holder.AddComponent<GameFlowUnitTest>().config = Nemor.FlowConfiguration.Create();
    }
}
