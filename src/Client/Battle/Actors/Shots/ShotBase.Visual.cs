using System.Globalization;
using Corvel.Effect;
using Engine;

// The shot's visual: a wrapper object parents the shot and its flying effect, and carries the shot's scale.
public abstract partial class ShotBase
{
    private const string WrapperName = "ShotWrapper";
    private const string OldEffectError = "古い形式なのでEffectParameterを使用してください：{0}";

    /// <summary>Makes the wrapper and the flying effect; the wrapper is the shot parent handed back.</summary>
    public void SetupParticle(ShotParameter param, out SceneObject particleObj, out SceneObject shotParentObj)
    {
        particleObj = null;
        var wrapper = new SceneObject(WrapperName);
        if (param.ImpactParam.detach)
        {
            wrapper.transform.position = transform.position;
            wrapper.transform.localRotation = transform.localRotation;
            transform.position = Vector3.zero;
            transform.localRotation = Quaternion.identity;
            transform.SetParent(wrapper.transform, false);
        }
        else
        {
            wrapper.transform.SetParent(transform.parent, false);
        }
        shotParentObj = wrapper;
        if (param.ShotEffectParameter != null)
        {
            particleObj = SetupEffect(param, wrapper);
            return;
        }
        if (param.ShotEffect != null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, OldEffectError, param.ShotEffect.name));
        }
    }

    /// <summary>A scale other than zero becomes the wrapper's own and the shot's.</summary>
    public void SetupScale(SceneObject shotParentObj, Vector3 scale)
    {
        if (scale == Vector3.zero || shotParentObj == null)
        {
            return;
        }
        shotParentObj.transform.localScale = scale;
        mShotScale = scale;
    }

    private SceneObject SetupEffect(ShotParameter param, SceneObject wrapper)
    {
        EffectSystem effect;
        SceneObject particleObj = null;
        if (param.UseEffectAnimeMove)
        {
            effect = ParticleManager.Instantiate(out _, param.ShotEffectParameter, wrapper.transform, false);
            if (effect != null)
            {
                particleObj = effect.sceneObject;
                var carrier = effect.transform.childCount > 0 ? effect.transform.GetChild(0) : effect.transform;
                transform.SetParent(carrier, false);
                MoveByOffset(wrapper.transform, param);
                effect.DestroyReaction = () => EndWithEffect(wrapper);
            }
        }
        else
        {
            transform.SetParent(wrapper.transform, false);
            effect = ParticleManager.Instantiate(out _, param.ShotEffectParameter, transform, false);
            if (effect != null)
            {
                particleObj = effect.sceneObject;
                MoveByOffset(effect.transform, param);
            }
        }
        if (effect == null)
        {
            return null;
        }
        var context = Kernel.I.GetControllerState<BasicControllerState>();
        effect.manager = context.effectManager;
        effect.BeginFrame = param.ShotEffectBeginFrame;
        mBasic?.AddEffectSystem(effect);
        effect.Init();
        effect.Play();
        return particleObj;
    }

    private void MoveByOffset(Transform target, ShotParameter param) =>
        target.position += target.rotation * Vector3.Scale(param.ParticleOffset, transform.lossyScale);

    /// <summary>The effect carrying the shot has ended: the shot's volume ends with it.</summary>
    /// <remarks>
    /// Ending a shot takes it out of its character's list as well: a volume back in the pool that the list still
    /// held would go on being stepped as this shot after the pool had handed it to another.
    /// </remarks>
    private void EndWithEffect(SceneObject wrapper)
    {
        var source = DamageSource;
        if (source != null)
        {
            source.CallDestroyReaction();
            if (!source.IsInPool)
            {
                // Out from under the wrapper first, or destroying the wrapper would destroy the pooled volume too.
                transform.SetParent(null);
                Kernel.I.GetControllerState<BasicControllerState>().DamageSourcePool.Push(source);
            }
        }
        mBasic?.DeregisterShot(this);
        EngineObject.Destroy(wrapper);
    }
}
