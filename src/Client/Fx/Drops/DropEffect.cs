using Engine;

/// <summary>
/// The effect of an item dropped in battle. Declared with what its owners call; its visual is not built yet, so
/// it only keeps its source, camera, pause flag and sound key.
/// </summary>
public class DropEffect : Behaviour
{
    public SceneObject Source { get; private set; }

    public Camera TargetCamera { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The sound played when the drop appears.</summary>
    public string SeKey = "";

    public void SetSource(SceneObject source) => Source = source;

    public virtual void Init() { }

    public virtual void Execute(float deltaTime) { }

    public void Pause() => IsPaused = true;

    public void Restart() => IsPaused = false;

    public virtual void Play() { }

    public void SetTargetCamera(Camera camera) => TargetCamera = camera;
}
