using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Carries settings into one post effect of the camera at a scene path, by default the story scene's main camera.
/// The effect is looked up when the component wakes and again every frame until it is found, since the story's
/// camera may come after the object that animates it. Each syncer declares its own settings and hands them over here.
/// </summary>
public abstract class PostEffectSyncer<TEffect> : Behaviour
    where TEffect : Behaviour
{
    public const string ScenarioCameraPath = "Root/Cameras/ScenarioMainCameraLocator/Camera";

    protected abstract TEffect effect { get; set; }

    protected abstract string cameraPath { get; }

    protected abstract bool isEnable { get; }

    protected override void Awake() => FindEffect();

    protected override void Update()
    {
        if (!effect && !FindEffect())
            return;
        effect.enabled = isEnable;
        Apply(effect);
    }

    /// <summary>Whether the camera at the path carries an effect of this kind; keeps it when found.</summary>
    public bool FindEffect()
    {
        var camera = SceneObject.Find(cameraPath);
        effect = camera ? camera.GetComponent<TEffect>() : null;
        return effect;
    }

    protected abstract void Apply(TEffect target);
}
