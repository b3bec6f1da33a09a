using Engine;

/// <summary>The scenario viewer's scene: only the root; the scenario's stage draws on a canvas of its own.</summary>
public static class ScenarioViewScene
{
    public const string Name = ScenarioViewController.SceneName;

    public static void Build(Scene scene) => DeveloperScenes.CreateRoot(scene);
}
