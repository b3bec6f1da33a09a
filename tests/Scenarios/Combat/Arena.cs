using Corvel.BehaviourTree;
using Corvel.MotionEngine;
using Engine;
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
        var kernelObject = new SceneObject("Kernel");
        kernelObject.SetActive(false);
        var kernel = kernelObject.AddComponent<Kernel>();
        kernel.ControllerName = "";
        kernelObject.SetActive(true);
        var state = new BasicControllerState();
        kernel.ControllerState = state;
        state.BattleProcessor = new global::Battle(state);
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

    public static T Fighter<T>(SceneObject figure, int layer, Vector3 at, float facing)
        where T : BasicCharacter, new()
    {
        figure.SetActive(false);
        figure.layer = layer;
        figure.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, facing, 0f));
        figure.AddComponent<SmashBodyComponent>();
        figure.AddComponent<BlackboardComponent>();
        figure.AddComponent<BehaviourComponent>();
        figure.AddComponent<SequencerActionComponent>();
        figure.AddComponent<BufferComponent>();
        figure.AddComponent<LocomotorComponent>();
        figure.AddComponent<MotionComponent>().SetDriver(new TimedMotions());
        figure.AddComponent<AnimationComponent>();
        figure.AddComponent<ListTargetComponent>();
        figure.AddComponent<EnmityComponent>();
        figure.AddComponent<SoundBankComponent>();
        var character = figure.AddComponent<T>();
        if (character is Player)
        {
            figure.AddComponent<ForceAbilityComponent>();
        }
        figure.AddComponent<CombatComponent>();
        figure.SetActive(true);
        character.SetupBasicComponent();
        figure.GetComponent<AnimationComponent>().Init(true);
        character.CollectRenderers();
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
                collisionOffset = new Vector3(0f, 0.8f, 1f),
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
