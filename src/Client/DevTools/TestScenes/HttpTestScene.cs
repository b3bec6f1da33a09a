using Engine;

/// <summary>The API client's test scene: the test page on an object of its own.</summary>
public static class HttpTestScene
{
    public const string Name = "HttpTest";

    public static void Build(Scene scene)
    {
        DeveloperScenes.CreateRoot(scene);
        var holder = new SceneObject(nameof(HttpTest));
        if (holder.scene != scene)
        {
            Scenes.MoveObjectToScene(holder, scene);
        }
        holder.AddComponent<HttpTest>();
    }
}
