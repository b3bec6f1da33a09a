using Corvel.Effect;
using Engine;

/// <summary>
/// A drained-health orb: it leaves the hit point with a sideways launch, steers toward the healed character (the
/// controlled player when that is a player) and restores the health on arrival.
/// </summary>
public class SuctionEffect : Behaviour
{
    private const float MaxLaunchYaw = 80f;
    private const float LaunchSpeed = 6f;
    private const float Steering = 10f;
    private const float ArrivalDistance = 1f;
    private const float MinFlightSeconds = 0.25f;
    private const float TargetHeight = 1f;
    private const string HitVisual = "ef_ge_drain_hit_params";

    private CombatComponent mHealCombat;
    private int mHeal;
    private EffectSystem mTrail;
    private Vector3 mVelocity;
    private float mElapsed;
    private bool mIsEnd;

    public bool IsEnd() => mIsEnd;

    public void Init(Vector3 appearPos, CombatComponent healCombat, float heal, EffectSystem effect)
    {
        mHealCombat = healCombat;
        mHeal = (int)heal;
        mTrail = effect;
        transform.position = appearPos;
        var toward = Target() - appearPos;
        toward.y = 0f;
        var yaw = BattleCalculator.Random.Range(-MaxLaunchYaw, MaxLaunchYaw);
        var facing = toward.sqrMagnitude > 0f ? toward.normalized : Vector3.forward;
        mVelocity = Quaternion.Euler(0f, yaw, 0f) * facing * LaunchSpeed;
    }

    /// <summary>One step of flight; on arrival the health is restored and the trail goes.</summary>
    public void Move(float deltaTime)
    {
        if (mIsEnd)
        {
            return;
        }
        mElapsed += deltaTime;
        var toTarget = Target() - transform.position;
        if (mElapsed >= MinFlightSeconds && toTarget.magnitude <= ArrivalDistance)
        {
            Arrive();
            return;
        }
        var wanted = toTarget.normalized * Math.Max(LaunchSpeed, mVelocity.magnitude);
        mVelocity = Vector3.Lerp(mVelocity, wanted, Math.Min(Steering * deltaTime, 1f));
        transform.position += mVelocity * deltaTime;
    }

    private Vector3 Target()
    {
        var target = mHealCombat.transform;
        if (mHealCombat.Basic is Player)
        {
            var controlled = Kernel.I.GetControllerState<BasicControllerState>()?.Player;
            if (controlled != null)
            {
                target = controlled.transform;
            }
        }
        return target.position + Vector3.up * TargetHeight;
    }

    private void Arrive()
    {
        mIsEnd = true;
        mHealCombat.IncreaseHealth(mHeal, false);
        var hit = ParticleManager.Instantiate(out var wrapper, HitVisual, mHealCombat.Basic, null, false);
        if (hit != null)
        {
            wrapper.transform.position = transform.position;
            hit.Init();
            hit.Play();
        }
        if (mTrail != null)
        {
            mTrail.DestroyReserve();
        }
    }
}
