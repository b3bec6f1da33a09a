using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Carries settings into one post effect of the camera at <see cref="m_cameraPath"/>, by default the story scene's
/// main camera. The effect is looked up when the component wakes and again every frame until it is found, since
/// the story's camera may come after the object that animates it.
/// </summary>
public abstract class PostEffectSyncer<TEffect> : Behaviour
    where TEffect : Component
{
    public const string ScenarioCameraPath = "Root/Cameras/ScenarioMainCameraLocator/Camera";

    public string m_cameraPath = ScenarioCameraPath;
    public bool m_isEnable;
    public float m_mix;

    protected abstract TEffect effect { get; set; }

    protected override void Awake() => FindEffect();

    protected override void Update()
    {
        if (!effect && !FindEffect())
            return;
        if (effect is Behaviour behaviour)
            behaviour.enabled = m_isEnable;
        Apply(effect);
    }

    /// <summary>Whether the camera at the path carries an effect of this kind; keeps it when found.</summary>
    public bool FindEffect()
    {
        var camera = SceneObject.Find(m_cameraPath);
        effect = camera ? camera.GetComponent<TEffect>() : null;
        return effect;
    }

    protected abstract void Apply(TEffect target);
}
