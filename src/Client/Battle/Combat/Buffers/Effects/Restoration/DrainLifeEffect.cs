using Engine;

/// <summary>
/// Returns a share of a hit's damage to the attacker: an orb carries it from the hit point, and the health arrives
/// with the orb. Without a trail to carry it the health is restored at once.
/// </summary>
public class DrainLifeEffect : ValueEffect
{
    private const string TrailVisual = "ef_ge_drain_trail_params";

    protected CombatComponent mCombat;
    private Vector3 mEffectAppearPos;
    private float mHeal;

    public override ECategory Category => ECategory.DrainLife;

    public void SetAttackOptionParam(AddAttackOptionParam param, float finalDamage, Vector3 effectAppearPos)
    {
        EffectiveValue = param.Percentage;
        ValueType = Nemor.ValueType.PERCENTAGE;
        mEffectAppearPos = effectAppearPos;
        mHeal = Math.Max(EffectiveValue / 100f * finalDamage, 1f);
    }

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        var trail = ParticleManager.Instantiate(out _, TrailVisual, mCombat.Basic, null, false);
        if (trail == null)
        {
            // No trail when the battle runs with its effects switched off or the trail is not loaded: the drained
            // health belongs to the hit's outcome, and a battle must end the same with or without its pictures, so
            // the health is restored now rather than lost with the orb that could not fly.
            mCombat.IncreaseHealth((int)mHeal, executeEffect: false);
            return;
        }
        // The trail loops until the orb arrives, however long its own effect would last.
        trail.Parameter.Looping = true;
        trail.Init();
        trail.Play();
        var suction = trail.sceneObject.AddComponent<SuctionEffect>();
        suction.Init(mEffectAppearPos, mCombat, mHeal, trail);
        mCombat.Basic.AddSuctionEffect(suction);
    }
}
