using Engine;

/// <summary>The scene's one owner of the collision engine.</summary>
public class SmashEngineComponent : Behaviour
{
    public static SmashEngineComponent instance;

    public SmashEngine.Physics Engine { get; private set; }

    /// <summary>The live instance, made on an object of its own when there is none.</summary>
    public static SmashEngineComponent I
    {
        get
        {
            if (instance != null && instance.sceneObject != null)
                return instance;
            var holder = new SceneObject("[SmashEngine]");
            return holder.AddComponent<SmashEngineComponent>();
        }
    }

    protected override void Awake()
    {
        if (instance != null && instance != this && instance.sceneObject != null)
        {
            DestroyImmediate(sceneObject);
            return;
        }
        instance = this;
        Engine = new SmashEngine.Physics();
        SmashEngine.CollisionLayers.Apply();
    }
}
