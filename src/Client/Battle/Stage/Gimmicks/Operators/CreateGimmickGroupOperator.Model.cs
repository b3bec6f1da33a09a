/*
 * Builds a gimmick that has a model onto a root which already carries its body, sound bank and
 * BasicGimmick. BuildModel is the way in: it fetches each loaded asset by the point's running
 * index k, places the model under the root, and hands the root to the helpers for motions,
 * colliders, effects, sequencer and behaviour. Most components land on the root; the model, the
 * effect and the HURT shapes become its children. The point's affordance and its table rows are
 * applied by the caller afterwards, so they find these components in place.
 */
using Corvel.MotionEngine;
using Engine;
using SmashEngine;

namespace Corvel.StageBuilder;

// A gimmick with a model: the model under the gimmick, its motions, colliders, effects, sequences, behaviour and sounds.
public partial class CreateGimmickGroupOperator
{
    private const string ModelObjectName = "model";
    private const string HurtLayerName = "HURT";
    private const string OwnerKey = "owner";
    private const byte AllLayers = 0xFF;
    /// <summary>
    /// Every bit but 0x02, the bit that TriggerLayer uses: 0xFF without 0x02 is 0xFD.
    /// </summary>
    private const byte HurtMask = 0xFD;
    private const float JewelSpin = 90f;
    private const float JewelBobFrequency = 30f;
    private const float JewelSampling = 60f;
    private const float JewelBob = 0.25f;
    private const float JewelHeight = 0.25f;

    /// <summary>
    /// k has to be the index the assets were loaded under, which counts skipped points too; a
    /// shifted k would fetch another point's assets. An absent or null model or motion set stops
    /// the build, while an absent sound bank is passed over.
    /// </summary>
    private static void BuildModel(Environment env, SceneObject root, BasicGimmick gimmick, string modelName, int k)
    {
        if (!env.GimmickModels.TryGetValue(k, out var modelParam) || modelParam == null)
            throw new InvalidOperationException("gimmick model not loaded: " + modelName);
        if (!env.GimmickMotions.TryGetValue(k, out var motionParam) || motionParam == null)
            throw new InvalidOperationException("gimmick motion not loaded: " + modelName);
        var model = EngineObject.Instantiate(modelParam.Model, root.transform, false);
        model.name = ModelObjectName;
        // Loaded models are kept inactive so that the loaded original never shows; the gimmick's copy is shown.
        model.SetActive(true);
        // Position and rotation are zeroed so that the copy sits exactly on the root, whatever
        // pose the loaded model had; its scale is left as loaded.
        model.transform.localPosition = Vector3.zero;
        model.transform.localRotation = Quaternion.identity;
        // Only the model's own subtree is set here; for the two wall models AddEffects later moves
        // the whole root to the wall layer.
        SetLayerRecursive(model, Layers.NameToLayer(GimmickLayerName));
        if (model.GetComponent<StateAnimator>() == null)
            model.AddComponent<StateAnimator>();
        AddMotions(root, gimmick, model, motionParam);
        AddColliders(root, modelName, modelParam, motionParam);
        AddEffects(root, modelName);
        root.AddComponent<Corvel.BehaviourTree.BlackboardComponent>().SetSceneObject(OwnerKey, root);
        AddSequenceAndBehaviour(env, root, modelName, k);
        if (env.GimmickSoundBanks.TryGetValue(k, out var bank) && bank != null)
            gimmick.SetupSounds(bank, null);
        // The gimmick finds again the parts that its model brought after its first set-up (sequencer, combat).
        gimmick.SetupBasicComponent();
    }

    /// <summary>
    /// The components sit on the root while the driver points at the model, so motions asked of the
    /// gimmick play on its child. Each clip is registered under its entry's name, and all are added
    /// before Init.
    /// </summary>
    private static void AddMotions(
        SceneObject root,
        BasicGimmick gimmick,
        SceneObject model,
        MotionCharacterParameter set
    )
    {
        var driver = new PlayableDriver();
        driver.SetSceneObject(model);
        var motion = root.AddComponent<MotionComponent>();
        motion.SetDriver(driver);
        foreach (var entry in set.AnimationParameters)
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
        motion.Init();
        var animation = root.AddComponent<AnimationComponent>();
        animation.Init(false);
        gimmick.SetAnimationComponents(animation, motion);
    }

    private static void AddColliders(
        SceneObject root,
        string modelName,
        CharacterModelParameterContainer modelParam,
        MotionCharacterParameter motionParam
    )
    {
        var isWall = modelName is Block6mModelName or Block12mModelName;
        // A model made without a collider set has no colliders to make.
        foreach (var spec in modelParam.Collider?.Colliders ?? [])
        {
            // The locator is only reported: the entry still gets its collider, placed by its
            // attribute alone.
            if (spec.Locator != Nemor.CharacterLocator.INVALID)
                Log.Error("Collider Locator is not supported for gimmicks: " + motionParam.name);
            // Skipped before OwnerOf is asked, so that a HURT entry of this type leaves no empty
            // child behind.
            if (spec.Type == SmashColliderInternal.ColliderType.AABB)
                continue;
            // An attribute other than GIMMIC, PUSH or HURT has no owner, and its entry makes no
            // collider.
            var owner = OwnerOf(root, spec);
            if (owner == null)
                continue;
            var collider = SmashCollider.AddTo(owner, spec.Type);
            collider.attr = spec.Attribute;
            collider.center = spec.Center;
            SetDimensions(collider, spec);
            SetMasks(collider, spec.Attribute);
            // The wall's own push mask goes in before the settings are applied: the collision record takes its masks
            // only then, so a mask set afterwards would never reach it and the wall would push every layer.
            if (isWall && spec.Attribute == SmashColliderInternal.ColliderAttribute.PUSH)
                collider.push_layer = WallPushMask;
            collider.ApplySetting(collider.EngineCollider);
        }
    }

    // Each kind takes only its own measures from the entry; the others keep the shape's defaults.
    private static void SetDimensions(SmashCollider collider, CharacterColliderParameter.ColliderParameter spec)
    {
        switch (spec.Type)
        {
            case SmashColliderInternal.ColliderType.OBB:
                collider.size = spec.Size;
                break;
            case SmashColliderInternal.ColliderType.CAPSULE:
                collider.radius = spec.Radius;
                collider.height = spec.Height;
                collider.direction = spec.Direction;
                break;
            case SmashColliderInternal.ColliderType.SPHERE:
                collider.radius = spec.Radius;
                break;
        }
    }

    // GIMMIC and PUSH shapes sit on the root; a HURT shape gets its own child on the "HURT" layer.
    private static SceneObject OwnerOf(SceneObject root, CharacterColliderParameter.ColliderParameter spec)
    {
        switch (spec.Attribute)
        {
            case SmashColliderInternal.ColliderAttribute.GIMMIC:
            case SmashColliderInternal.ColliderAttribute.PUSH:
                return root;
            case SmashColliderInternal.ColliderAttribute.HURT:
                // Each HURT entry makes a new child, so two capsules give two children both named
                // "HURT_CAPSULE"; the name is no unique key.
                var child = new SceneObject("HURT_" + spec.Type) { layer = Layers.NameToLayer(HurtLayerName) };
                child.transform.SetParent(root.transform, false);
                var body = child.AddComponent<PhysicsBody>();
                // Without gravity and with all axes frozen, the child's body stays where the root
                // carries it instead of falling or being knocked away.
                body.useGravity = false;
                body.frozen = FrozenAxes.All;
                return child;
            default:
                return null;
        }
    }

    /// <summary>
    /// These are the masks by attribute; for a wall's PUSH shape the caller then replaces
    /// push_layer with WallPushMask, so this has to run before that.
    /// </summary>
    private static void SetMasks(SmashCollider collider, SmashColliderInternal.ColliderAttribute attribute)
    {
        switch (attribute)
        {
            case SmashColliderInternal.ColliderAttribute.GIMMIC:
                collider.layer = TriggerLayer;
                collider.push_layer = TriggerMask;
                collider.isTrigger = true;
                break;
            case SmashColliderInternal.ColliderAttribute.PUSH:
                collider.layer = AllLayers;
                collider.push_layer = AllLayers;
                break;
            case SmashColliderInternal.ColliderAttribute.HURT:
                collider.layer = AllLayers;
                collider.hurt_layer = HurtMask;
                break;
        }
    }

    private static void AddEffects(SceneObject root, string modelName)
    {
        var effect = modelName switch
        {
            HPHealJwelModelName => HPHealEffectName,
            MPHealJwelModelName => MPHealEffectName,
            Block6mModelName => Block6mEffectName,
            Block12mModelName => Block12mEffectName,
            _ => null,
        };
        // Other models end here, with neither effect nor rotator, and keep the layers they already
        // have.
        if (effect == null)
            return;
        if (modelName is HPHealJwelModelName or MPHealJwelModelName)
        {
            // The rotator is added before the effect is tried, so a jewel has it even when its
            // effect can't be made.
            var rotator = root.AddComponent<JwelRotator>();
            rotator.speed = JewelSpin;
            rotator.freq = JewelBobFrequency;
            rotator.sampling = JewelSampling;
            rotator.magnification = JewelBob;
            rotator.offset = JewelHeight;
        }
        // No actor owns the effect to step it each frame, so its particle systems run on their own from here on.
        var system = ParticleManager.Instantiate(out _, effect, null, root.transform, false);
        // An effect the common effects did not bring is not made; the gimmick still stands without it.
        if (system != null)
        {
            foreach (var emitter in system.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            {
                emitter.playOnStart = true;
                emitter.Play(withChildren: true);
            }
        }
        // This runs last so that it also covers the effect just added and the HURT children made
        // by AddColliders, and it applies even if no effect was made.
        if (modelName is Block6mModelName or Block12mModelName)
            SetLayerRecursive(root, Layers.NameToLayer(GimmickWallLayerName));
    }

    /// <summary>
    /// For both tables a missing key means the load has not finished and throws, while a key
    /// holding null means the gimmick simply has none. The two are independent: a gimmick may have
    /// a behaviour without a sequence.
    /// </summary>
    private static void AddSequenceAndBehaviour(Environment env, SceneObject root, string modelName, int k)
    {
        if (!env.GimmickSequencers.TryGetValue(k, out var sequence))
            throw new InvalidOperationException("sequencer not loaded yet: " + modelName);
        if (sequence != null)
        {
            var sequencer = root.AddComponent<SequencerActionComponent>();
            // Combat comes only with a sequence; the caller later writes the row's attack values
            // only if it finds this component.
            root.AddComponent<CombatComponent>().IsUndead = true;
            sequencer.SetConfig(sequence);
            sequencer.SetupSequencerList();
        }
        if (!env.GimmickBehaviors.TryGetValue(k, out var behaviour))
            throw new InvalidOperationException("behavior not loaded yet: " + modelName);
        if (behaviour != null)
            root.AddComponent<Corvel.BehaviourTree.BehaviourComponent>().SetConfig(behaviour);
    }
}
