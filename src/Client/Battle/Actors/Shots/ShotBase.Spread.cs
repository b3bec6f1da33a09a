/*
 * Decides when a shot splits and fires the shot it splits into. CheckCreateSpread answers for one
 * trigger; the common step asks by time, then by arrival, and calls CreateSpread on a yes. Both
 * rely on fields that SetupBase fills.
 */
using System.Globalization;
using Engine;

// The spread: a shot may split once into the shot of its spread asset, by time, on a hit or on arrival.
public abstract partial class ShotBase
{
    private const string SameNameWarning = "Warning: same name. ShotName: {0}, SpreadName: {1}";
    private const float ArrivalSquareDistance = 0.25f;

    public bool CheckCreateSpread(ESpreadCheckType check)
    {
        if (mSpreadShot == null || mIsSpread)
        {
            return false;
        }
        bool verdict;
        switch (check)
        {
            case ESpreadCheckType.Time:
                // Counted from the end of the delay: a spread time of 0.5 with a delay of 0.2
                // passes once more than 0.7 seconds have elapsed.
                verdict = mSpreadTime > 0f && mSpreadTime < mElapsedTime - mDelay;
                break;
            case ESpreadCheckType.Hit:
                verdict = mIsHitSpread;
                break;
            default:
                var distance = FlatSquareDistance(transform.position, mArrivalPos);
                var previous = mBeforeDistance;
                mBeforeDistance = distance;
                // True within 0.5 units on the ground plane, or once the distance grows, which
                // catches a fast shot that stepped over the point.
                verdict = distance < ArrivalSquareDistance || previous < distance;
                break;
        }
        if (mShotName == mSpreadShot.name)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, SameNameWarning, mShotName, mSpreadShot.name));
            return false;
        }
        return verdict;
    }

    /// <summary>Fires the spread shot from here; the parent ends unless it lives on.</summary>
    public void CreateSpread()
    {
        var context = Kernel.I.GetControllerState<BasicControllerState>();
        var source = context.DamageSourcePool.Take();
        var owner = mOwner != null ? mOwner.GetComponent<CombatComponent>() : null;
        source.SetOwner(owner);
        var shot = source.SetupShot(mSpreadShot, mShotScale);
        var parent = source.ShotParentObj;
        if (parent != null)
        {
            parent.transform.position = transform.position;
            parent.transform.rotation = transform.rotation;
        }
        shot.SetShotName(mSpreadShot.name);
        mBasic?.AddShot(shot);
        // Makes later checks fail, so a time spread and an arrival spread cannot both fire in one
        // step.
        mIsSpread = true;
        if (!mIsAliveParentShot)
        {
            EndShot();
        }
    }
}
