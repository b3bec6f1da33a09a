using System.Globalization;
using Corvel.MotionEngine;
using Engine;

// Building the character's model: the body from its template, its motions, its face and its renderers.
public partial class BasicCharacter
{
    private const string ModelName = "Model";
    private const string ReplacedModel = "{0} has Model sceneobject. destroy it";

    /// <summary>
    /// Instantiates the model under the character, registers its motions (battle set, then finest arts) with a
    /// playable driver on a motion component of the character, and collects face and renderers.
    /// </summary>
    public void BuildModel(
        CharacterModelParameterContainer modelParam,
        MotionCharacterParameter motionParam,
        MotionCharacterParameter finestartsMotionParam,
        bool playIdleMotion
    )
    {
        var old = transform.Find(ModelName);
        if (old != null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, ReplacedModel, sceneObject.name));
            DestroyImmediate(old.sceneObject);
        }
        var motion = sceneObject.AddComponent<MotionComponent>();
        if (modelParam == null || modelParam.Model == null)
        {
            throw new InvalidOperationException("model not found");
        }
        Model = Instantiate(modelParam.Model, transform, false);
        Model.name = ModelName;
        // The model templates the character bundles load are kept switched off, and a copy starts as its template does:
        // the copy that becomes the body is switched on here.
        Model.SetActive(true);
        if (motionParam != null)
        {
            m_animator = Model.GetComponent<Animator>();
            // The animator has no root-motion switch to turn off: the driver's graph applies root motion per clip.
            var driver = new PlayableDriver();
            driver.SetSceneObject(Model);
            motion.SetDriver(driver);
            AddMotions(motion, motionParam);
            if (finestartsMotionParam != null)
            {
                AddMotions(motion, finestartsMotionParam);
            }
        }
        var animation = GetComponent<AnimationComponent>() ?? sceneObject.AddComponent<AnimationComponent>();
        SetAnimationComponents(animation, motion);
        animation.Init(playIdleMotion);
        // A fresh face on the character: waking, it finds the model's eye and mouth meshes by their names. The one
        // the model was assembled with goes first, so that a single face draws the expressions.
        var authored = GetComponentInChildren<FacialComponent>(true);
        if (authored)
        {
            DestroyImmediate(authored);
        }
        Facial = sceneObject.AddComponent<FacialComponent>();
        CollectRenderers();
    }

    protected override Quaternion RootMotionFrame => Model != null ? Model.transform.rotation : transform.rotation;

    private static void AddMotions(MotionComponent motion, MotionCharacterParameter set)
    {
        foreach (var entry in set.AnimationParameters)
        {
            motion.Add(
                entry.Name,
                new MotionState
                {
                    animationClip = entry.Clip,
                    is_looping = entry.IsLoop,
                    name = entry.Name,
                    use_root_motionclip = entry.ApplyRootMotion,
                    use_root_rotation = entry.ApplyRootRotation,
                }
            );
        }
    }
}
