using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// The root of one drop object: it hands its source, picture and camera to the flight, the position follower and the
/// billboard, each only when the drop has it, and passes the flight's operations on.
/// </summary>
public class DropEffect : Behaviour
{
    public DropItem DropItem;
    public SyncPosition SyncPosition;
    public Billboard Billboard;

    /// <summary>The sound played when the drop is shown.</summary>
    public string SeKey { get; set; } = "";

    public void SetSource(SceneObject source)
    {
        if (DropItem != null)
            DropItem.startLocator = source;
        if (SyncPosition != null)
            SyncPosition.Target = source;
    }

    public void SetSprite(SpriteDrawable sprite)
    {
        // An icon object without a sprite (its loader then gives none), or a drop object without its flight, leaves
        // the picture the drop template has.
        if (DropItem == null || sprite == null)
            return;
        DropItem.itemSprite = sprite.sprite;
        DropItem.itemMaterial = sprite.firstMaterial;
    }

    public void SetTargetCamera(Camera camera)
    {
        if (Billboard != null)
            Billboard.targetCamera = camera;
    }

    public void Init() => DropItem?.Init();

    public void Play() => DropItem?.Play();

    public void Pause() => DropItem?.Pause();

    public void Restart() => DropItem?.Restart();

    public void Execute(float deltaTime) => DropItem?.Execute(deltaTime);
}
