using Corvel.Effect;
using Engine;

/// <summary>
/// A drained-health orb: it first drifts away from the healed character, is pulled back ever harder, and on arrival
/// heals the character, bursts and lets its trail go. The healed character moves it once per battle update.
/// </summary>
public class SuctionEffect : Behaviour
{
    private const float MaxLaunchYaw = 80f;
    private const float LaunchScale = -0.1f;
    private const float LaunchLift = 0.1f;
    private const float ArrivalSqrDistance = 1f;
    private const string HitVisual = "ef_ge_drain_hit_params";

    public Vector3 speed;
    public float maxSpeed = 0.3f;
    public float curveCoef = 0.998f;
    public float frameCount;
    public int frameCountLimit = 30;
    public float mHeal;
    public CombatComponent mHealCombat;
    public EffectSystem mEffect;
    public bool mIsEnd;

    public bool IsEnd() => mIsEnd;

    public void Init(Vector3 appearPos, CombatComponent healCombat, float heal, EffectSystem effect)
    {
        mHealCombat = healCombat;
        // The launch leaves away from the target, turned aside, and barely upwards.
        var toward = Target() - transform.position;
        var yaw = BattleCalculator.Random.Range(-MaxLaunchYaw, MaxLaunchYaw);
        var launch = Quaternion.Euler(0f, yaw, 0f) * toward * LaunchScale;
        launch.y *= LaunchLift;
        speed = launch;
        transform.position = appearPos;
        mHeal = heal;
        mEffect = effect;
        frameCount = 0f;
    }

    /// <summary>One battle update: a displacement per update, not scaled by the frame time.</summary>
    public void Move(float deltaTime)
    {
        // Its character drops an arrived orb after the update it arrived in; should one be moved again, it must not
        // heal twice.
        if (mIsEnd)
            return;
        frameCount += 1f;
        var d = Target() - transform.position;
        speed += d.normalized * curveCoef * (frameCount / frameCountLimit) * deltaTime;
        if (speed.magnitude > maxSpeed)
            speed = speed.normalized * maxSpeed;
        transform.position += speed;
        if (d.sqrMagnitude < ArrivalSqrDistance && frameCount >= frameCountLimit)
            Arrive();
    }

    // A drain by a party member flies to whoever the player controls; an enemy's flies to that enemy.
    private Vector3 Target()
    {
        if (mHealCombat.Basic is Player)
        {
            var controlled = Kernel.I?.GetControllerState<BasicControllerState>()?.Player;
            if (controlled != null)
                return controlled.transform.position;
        }
        return mHealCombat.transform.position;
    }

    private void Arrive()
    {
        mHealCombat.IncreaseHealth((int)mHeal, false);
        var hit = ParticleManager.Instantiate(out var wrapper, HitVisual, mHealCombat.Basic, null, false);
        if (hit != null)
        {
            wrapper.transform.position = transform.position;
            hit.Init();
            hit.Play();
        }
        if (mEffect != null)
            mEffect.DestroyReserve();
        mIsEnd = true;
    }
}
