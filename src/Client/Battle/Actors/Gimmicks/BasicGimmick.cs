using Engine;
using SmashEngine;

/// <summary>
/// The actor of a stage gimmick. Its affordance gives its behaviour; the actor adds the collision reactions that start
/// the traits, a cool-down after a trigger, break counting and the drop effects of its rewards.
/// </summary>
public partial class BasicGimmick : BasicActor
{
    public enum GimmickStatus
    {
        DEFAULT = 0,
        BREAK = 1,
    }

    public GimmickAffordance affordance;
    public uint StageGimmickId;
    public uint[] SelfDropItemIdList;
    public bool IncludeClearTarget;
    public bool Entered;
    private List<DropEffect> mDropEffects = new();
    private GimmickStatus mStatus = GimmickStatus.DEFAULT;
    private uint breakCount;
    private uint orgBreakCount;
    public uint HealAmount;
    private float timer = 1f;
    private float elapsed;
    private bool cooldown;
    private readonly Affordance.Actor actor = new();
    public float soundCullingDistance;

    public uint BreakCount
    {
        get => breakCount;
        set => breakCount = value;
    }

    public uint OrgBreakCount
    {
        set => orgBreakCount = value;
    }

    // A gimmick without rewards is given no list, and a reward whose effect could not be made leaves a gap in it.
    public List<DropEffect> DropEffects
    {
        set
        {
            mDropEffects = value ?? new List<DropEffect>();
            foreach (var effect in mDropEffects)
            {
                if (effect == null)
                    continue;
                effect.SetSource(sceneObject);
                effect.Init();
            }
        }
    }

    /// <summary>Hits taken, sent with the quest end request.</summary>
    public uint GetDamageCount() => orgBreakCount - breakCount;

    public void ChangeStatus(GimmickStatus status) => mStatus = status;

    public GimmickStatus GetStatus() => mStatus;

    /// <summary>Installs the hurt and enter reactions on the gimmick's colliders.</summary>
    public void Setup()
    {
        foreach (var collider in sceneObject.GetComponentsInChildren<SmashCollider>(true))
        {
            if (collider.attr == SmashColliderInternal.ColliderAttribute.HURT)
                collider.SetOnHurtReaction(OnHurt);
            else if (collider.attr == SmashColliderInternal.ColliderAttribute.GIMMIC)
                collider.SetOnEnterReaction(OnEnter);
        }
    }

    public void SetCooldown()
    {
        cooldown = true;
        elapsed = timer;
    }

    /// <summary>Shows the reward effects of an opened gimmick.</summary>
    // A reward whose row names no sound key plays none.
    public void SetDropReward()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        foreach (var effect in mDropEffects)
        {
            if (effect == null)
                continue;
            state.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
                effect.SetTargetCamera(camera.camera)
            );
            effect.Play();
            effect.sceneObject.SetActive(true);
            if (!string.IsNullOrEmpty(effect.SeKey))
                state.CommonSoundBank?.SeBank?.Play(effect.SeKey, 0f, 0f, false);
        }
    }

    public override void Execute(float deltaTime)
    {
        // The actor's own delta time first: no manager sets it for a gimmick, and its motions run on it.
        base.Execute(deltaTime);
        if (cooldown)
        {
            elapsed -= deltaTime;
            if (elapsed <= 0f)
            {
                cooldown = false;
                elapsed = 0f;
                affordance?.Reset();
            }
        }
        UpdateAttack(deltaTime);
        ParticleManager.Execute(deltaTime);
    }

    /// <summary>The step that runs whether or not the gimmick is shown: drop effects and the updateable trait.</summary>
    public virtual void NonActiveExecute(float deltaTime)
    {
        foreach (var effect in mDropEffects)
            // A reward whose effect could not be made leaves a gap in the list.
            effect?.Execute(deltaTime);
        var trait = affordance?.GetTrait(GimmickAffordance.Updateable);
        if (trait == null)
            return;
        if (!sceneObject.activeInHierarchy && !trait.ExecuteNonActive)
            return;
        if (trait.State == Affordance.TraitState.FINISHED)
            return;
        actor.sceneObject = sceneObject;
        var result = trait.Execute(deltaTime, actor, null);
        if (result == Affordance.TraitState.RUNNING)
            return;
        if (result == Affordance.TraitState.SUCCESS)
            trait.Finish();
        else
            trait.Reset();
    }

    /// <summary>A hit on a HURT shape runs the hurtable trait once from its start.</summary>
    public void OnHurt(SmashContactPoint contact)
    {
        var trait = affordance?.GetTrait(GimmickAffordance.Hurtable);
        if (trait == null)
            return;
        trait.Reset();
        trait.Execute(Time.deltaTime, new Affordance.Actor { sceneObject = sceneObject }, null);
    }

    /// <summary>Something entered a GIMMIC shape: the manager runs the triggerable trait in its next update.</summary>
    public void OnEnter(SmashContactPoint contact)
    {
        Entered = true;
        // A contact that comes without its colliders leaves the gimmick standing for this side and nobody for the other.
        var self = new Affordance.Actor { sceneObject = contact?.thisCollider?.sceneObject ?? sceneObject };
        var other = new Affordance.Actor { sceneObject = contact?.otherCollider?.sceneObject };
        if (affordance == null || !affordance.HasTrait(GimmickAffordance.Triggerable))
            return;
        Kernel.I.GetControllerState<BasicControllerState>().newGimmickManager.TriggerGimmick(this, self, other);
    }
}
