using Corvel.BehaviourTree;

/// <summary>
/// Measures a held charge against the time each level needs, from the start of the charge, and raises the level
/// flags on the owner's blackboard; at most one level per step.
/// </summary>
public class ChargeCounter
{
    private const float FrameSeconds = 0.016666668f;
    private const string ChargeMaxKey = "charge.max";
    private const string ChargeLevelUpKey = "charge.level.up";

    private readonly List<float> mChargeTimeList = [];
    private int mChargeLevelMax;
    private float mChargeTime;
    private int mChargeCount;
    private bool mIsCharge;

    private readonly BlackboardComponent mBlackboard;
    private readonly CombatComponent mCombat;

    public ChargeCounter(BlackboardComponent ownerBlackboard, CombatComponent combat)
    {
        mBlackboard = ownerBlackboard;
        mCombat = combat;
    }

    public void Setup(int chargeLevelMax, int[] chargeFrameList)
    {
        mChargeLevelMax = chargeLevelMax;
        foreach (var frames in chargeFrameList)
        {
            mChargeTimeList.Add(frames * FrameSeconds);
        }
    }

    public void Begin()
    {
        mChargeTime = 0f;
        mChargeCount = 0;
        mIsCharge = true;
    }

    public void Update(float deltaTime)
    {
        mChargeTime += deltaTime;
        // A level without a time of its own (fewer frame counts than levels) is never reached, rather than read
        // past the end of the list.
        if (mChargeCount >= mChargeLevelMax || mChargeCount >= mChargeTimeList.Count)
        {
            return;
        }
        var rate = mCombat != null ? mCombat.GetBufferChargeTimeReduceRate() : 1f;
        var threshold = mChargeTimeList[mChargeCount] * rate;
        if (mChargeTime < threshold)
        {
            return;
        }
        mChargeCount += 1;
        mBlackboard?.SetBool(mChargeCount == mChargeLevelMax ? ChargeMaxKey : ChargeLevelUpKey, true);
    }

    public void End() => Clear();

    public void Clear()
    {
        mChargeTime = 0f;
        mChargeCount = 0;
        mIsCharge = false;
    }

    public int GetChargeCount() => mChargeCount;

    public bool IsCharge() => mIsCharge;
}
