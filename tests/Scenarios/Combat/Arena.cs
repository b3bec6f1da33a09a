using Corvel.BehaviourTree;
using Engine;
using Scenarios.World;
using SmashEngine;

namespace Scenarios.Combat;

/// <summary>
/// A flat stage made in code: the kernel and the battle context, the collision layer, and fighters built on the
/// world's figures with every battle component a character carries.
/// </summary>
public static class Arena
{
    public static BasicControllerState Open()
    {
        var kernel = Kernel.I;
        if (kernel == null)
        {
            var kernelObject = new SceneObject("Kernel");
            kernelObject.SetActive(false);
            kernel = kernelObject.AddComponent<Kernel>();
            kernel.ControllerName = "";
            kernelObject.SetActive(true);
        }
        var state = new BasicControllerState();
        kernel.ControllerState = state;
        state.BattleProcessor = new global::Battle(state);
        BuiltContent.HandTables(state);
        BuiltContent.PoolEffects();
        state.DamageSourcePool.Populate(16);
        state.DamageSourcePool.ResetPool();
        SmashCollider.FrameChecker.Clear();
        SmashCollider.hit_hurt_pairs.Clear();
        CollisionLayers.Apply();
        new SceneObject("Battle").AddComponent<BattleLoop>().State = state;
        return state;
    }

    /// <summary>The character's collision: a push capsule and a hurt sphere at the chest.</summary>
    public static CharacterColliderParameter Body() =>
        new()
        {
            Colliders =
            [
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashColliderInternal.ColliderType.CAPSULE,
                    Attribute = SmashColliderInternal.ColliderAttribute.PUSH,
                    Radius = 0.35f,
                    Height = 1.4f,
                    Center = new Vector3(0f, 0.7f, 0f),
                },
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashColliderInternal.ColliderType.SPHERE,
                    Attribute = SmashColliderInternal.ColliderAttribute.HURT,
                    Radius = 0.45f,
                    Center = new Vector3(0f, 0.8f, 0f),
                },
            ],
        };

    /// <summary>
    /// A fighter on a compiled sample model: an empty character object with every battle component, whose body and
    /// motions the character builds itself from the model and its motion set.
    /// </summary>
    public static T Fighter<T>(CompiledCharacters characters, string model, int layer, Vector3 at, float facing)
        where T : BasicCharacter, new()
    {
        var root = new SceneObject(model) { layer = layer };
        root.SetActive(false);
        root.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, facing, 0f));
        root.AddComponent<SmashBodyComponent>();
        root.AddComponent<BlackboardComponent>();
        root.AddComponent<BehaviourComponent>();
        root.AddComponent<SequencerActionComponent>();
        root.AddComponent<BufferComponent>();
        root.AddComponent<LocomotorComponent>();
        root.AddComponent<AnimationComponent>();
        root.AddComponent<ListTargetComponent>();
        root.AddComponent<EnmityComponent>();
        root.AddComponent<SoundBankComponent>();
        var character = root.AddComponent<T>();
        if (character is Player)
        {
            root.AddComponent<ForceAbilityComponent>();
            root.AddComponent<SkillComponent>();
            root.AddComponent<CutinComponent>();
            root.AddComponent<FacialComponent>();
        }
        root.AddComponent<CombatComponent>();
        root.SetActive(true);
        var (template, _) = characters.Spawn(model, Vector3.zero);
        template.SetActive(false);
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.Model = template;
        character.BuildModel(container, characters.motionSets[CompiledCharacters.MotionSetOf(model)], null, true);
        EngineObject.DestroyImmediate(template);
        character.Model.transform.localPosition = Vector3.zero;
        character.SetupBasicComponent();
        return character;
    }

    /// <summary>A swing of the owner: a sphere ahead of it at chest height, for a few frames.</summary>
    public static void Swing(BasicCharacter owner, BasicControllerState state, float factor)
    {
        var volume = state.DamageSourcePool.Take();
        volume.SetOwner(owner.Combat);
        volume.Setup(
            null,
            new CreateImpactEventParameter
            {
                duration = 6,
                radius = 0.55f,
                collisionOffset = new BinaryUtils.MyVector3(0f, 0.8f, 1f),
                damageFactor = factor,
                attackCategory = Nemor.AttackCategory.SLASH,
                attackElement = Nemor.Attributes.NONE,
            }
        );
    }
}

/// <summary>Runs the battle loop once per engine frame, as the battle flow does.</summary>
public sealed class BattleLoop : Behaviour
{
    public BasicControllerState State;

    protected override void Update() => State.BattleProcessor.Execute(Time.deltaTime);
}
