using Corvel.Effect;
using Engine;

/// <summary>Keeps a character's aura running: made once at stage building, it survives the actor's destroy-all.</summary>
public class ActiveEffectComponent : Behaviour
{
    /// <summary>The general aura effect that the stage preload registers with the general collection.</summary>
    public const string AuraEffectName = "ef_ge_aura_params";

    public EffectSystem mEffect;

    public void Init(Nemor.ActiveEffectType type, BasicActor character)
    {
        if (type != Nemor.ActiveEffectType.AURA)
            return;
        var aura = ParticleManager.Instantiate(out _, AuraEffectName, character, character.transform, false);
        if (aura == null)
            return;
        aura.DontDestroy();
        aura.Play();
        mEffect = aura;
    }

    protected override void OnEnable()
    {
        if (mEffect != null)
            mEffect.Play();
    }

    /// <summary>Plays the aura's template from its first frame again, as after a boss appearance.</summary>
    public void Restart()
    {
        if (mEffect != null)
            mEffect.Restart();
    }
}
