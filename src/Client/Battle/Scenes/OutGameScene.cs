using Engine;

/// <summary>
/// The out-game scene "Game" as the battle brings it back: the root with the world below it and the scene's input,
/// the same tree the program makes for its first scene.
/// </summary>
public static class OutGameScene
{
    public const string Name = "Game";
    public const string WorldPath = "Surface/World";
    private const string RootName = "Root";

    public static void Register()
    {
        Scenes.Register(Name, scene => CreateRoot(scene));
    }

    /// <summary>The root of a scene: "Root/Surface/World" and the one input system that touches reach views through.</summary>
    public static SceneObject CreateRoot(Scene scene)
    {
        // Objects made while a scene is built join it; only a scene made outside a load needs the move.
        var root = new SceneObject(RootName);
        if (root.scene != scene)
            Scenes.MoveObjectToScene(root, scene);
        var surface = new SceneObject("Surface");
        surface.transform.SetParent(root.transform, false);
        new SceneObject("World").transform.SetParent(surface.transform, false);
        var input = new SceneObject(nameof(Engine.UI.UIInput));
        input.transform.SetParent(root.transform, false);
        input.AddComponent<Engine.UI.UIInput>();
        return root;
    }
}
