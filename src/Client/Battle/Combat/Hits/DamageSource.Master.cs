/*
 * Brings attack master data into the records a hit volume is set up from. Setup calls
 * ApplyAttackMaster before it reads the record, so the duration, shape limits, flags and option id
 * it then uses can already be the row's. The row is found by the record's id and copied field by
 * field, with a second copy into the shot asset when there is one. The convert overloads translate
 * the row's enumerations into those of the battle and collision code, and throw on a value they do
 * not list.
 */
using Nemor;
using SmashEngine;

// The attack master's values written into an impact record, and the conversions of its enumerations.
public partial class DamageSource
{
    /// <summary>
    /// While this gate is closed, records keep the values they were authored with.
    /// </summary>
    private const string MasterGate = "use_attack_master";
    private const string MasterIdInvalid = "AttackMasterId is {0}";
    private const string MasterIdMissing = "AttackMasterId not found: {0}";

    /// <summary>
    /// Writes the attack master row of the record's id into the shared record itself, so the sequencer's later
    /// uses see the same values; the owner remembers the id either way.
    /// </summary>
    private void ApplyAttackMaster(CreateImpactEventParameter param, ShotParameter shotParam)
    {
        // A closed or absent gate leaves everything alone, including the owner's
        // LastAttackMasterId.
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        if (gate == null || !gate.Allowed(MasterGate))
        {
            return;
        }
        // Ids start at 1. A record with 0 or less logs an error and keeps its own values, and the
        // attack still goes on.
        if (param.attackMasterId < 1)
        {
            Engine.Log.Error(string.Format(MasterIdInvalid, param.attackMasterId));
        }
        else
        {
            // A master table that is not loaded gives a null row, and so is reported as a missing
            // id.
            var row = Kernel.I.GetControllerState<BasicControllerState>().AttackMaster?.Find(param.attackMasterId);
            if (row != null)
            {
                SetAttackMasterParam(param, row);
                if (shotParam != null)
                {
                    // A melee impact has no shot asset, so the row's shot values are ignored for
                    // it.
                    SetAttackMasterShotParam(shotParam, row);
                }
            }
            else
            {
                Engine.Log.Error(string.Format(MasterIdMissing, param.attackMasterId));
            }
        }
        if (mOwner != null)
        {
            // Reached with an invalid or unknown id too, so the remembered id does not prove that
            // a row was applied.
            mOwner.LastAttackMasterId = param.attackMasterId;
        }
    }

    /// <summary>Copies the row's hit properties; its damage factor type is not copied.</summary>
    public static void SetAttackMasterParam(CreateImpactEventParameter param, CachedMasterAttackDataRow row)
    {
        // The conversions run in between the plain copies, so one that throws leaves the fields
        // after it unchanged and ends Setup before a shape is made.
        param.addStagger = row.AddStagger;
        param.attackCategory = row.AttackCategory;
        param.attackStrength = convert(row.AttackStrength);
        param.attackElement = row.Attributes;
        param.damageFactor = row.DamageFactor;
        // Setup looks the options up by this id afterwards; 0 or less means the attack has none.
        param.attackOptionId = (int)row.MasterAttackOptionId;
        param.hasHitLimit = row.HasHitLimit;
        param.hitColliderCounterType = convert(row.HitColliderCounterType);
        param.hitColliderIntervalType = convert(row.HitColliderIntervalType);
        // ChangeColParam later hands the count, interval and counter types to the collision shape,
        // so these fields decide how often one volume may hit.
        param.count = (int)row.HitCount;
        param.hitInterval = (int)row.HitInterval;
        param.hitstopInterval = row.HitStopInterval;
        param.isCharge = row.IsCharge;
        param.isCritical = row.IsCritical;
        param.isDistanceDecay = row.IsDistanceDecay;
        param.isFinishAttack = row.IsFinishAttack;
        param.isGuardBreak = row.IsGuardbreak;
        param.isHitstopable = row.IsHitStopAble;
        param.isNullify = row.IsNullify;
        param.isReflect = row.IsReflect;
        param.isSkill = row.IsSkill;
        param.cameraShakeFrame = (int)row.ShakeFrame;
        // Converted even when no axis shakes, so the row needs a listed level in every case.
        param.cameraShakeLevel = convert(row.ShakeLevel);
        param.cameraShakeX = row.ShakeX;
        param.cameraShakeY = row.ShakeY;
        param.cameraShakeZ = row.ShakeZ;
        param.unparryable = row.Unparryable;
        param.damageReactionType = row.DamageReactionType;
        param.knockbackBase = row.KnockbackBase;
        param.masterKnockbackId = (int)row.MasterKnockbackId;
    }

    /// <summary>The row's shot values, written into the shot asset itself for its later uses.</summary>
    public static void SetAttackMasterShotParam(ShotParameter shot, CachedMasterAttackDataRow row)
    {
        // Converted first, so a row with an unlisted shot type throws before the asset is touched.
        shot.ShotType = convert(row.ShotType);
        // Duration counts frames: Setup multiplies a record's value by about 1/60, so 120 lasts
        // two seconds, plus any attack delay.
        shot.ImpactParam.Duration = row.ShotLife;
        shot.Speed = row.ShotSpeed;
        shot.Accel = row.ShotAccel;
        shot.CheckGround = row.HitGround;
        shot.IsHitEndDestroy = row.HitEndDestroy;
        shot.IsOwnerSequenceEndDestroy = row.OwnerSequenceEndDestroy;
        shot.CreateTargetPos = row.CreateTargetPos;
        shot.CreateTargetPosLimitDistance = row.CreateTargetPosLimitDistance;
    }

    /// <summary>No shot kind and a bullet both fly as bullets; a shot row left INVALID is a broken row, not a bullet.</summary>
    public static ShotBase.eShotType convert(ShotType v) =>
        v switch
        {
            ShotType.None or ShotType.Bullet => ShotBase.eShotType.Bullet,
            ShotType.Missile => ShotBase.eShotType.Missile,
            ShotType.Circle => ShotBase.eShotType.Circle,
            _ => throw new ArgumentOutOfRangeException(nameof(v)),
        };

    /// <summary>
    /// The overload is chosen by the argument's type. Members are matched by name rather than cast,
    /// so the two enumerations need not share numeric values; a new strength needs an arm here or
    /// its rows throw.
    /// </summary>
    public static CreateImpactEventParameter.eAttackStrength convert(AttackStrength v) =>
        v switch
        {
            AttackStrength.WEAK => CreateImpactEventParameter.eAttackStrength.WEAK,
            AttackStrength.MIDDLE => CreateImpactEventParameter.eAttackStrength.MIDDLE,
            AttackStrength.STRONG => CreateImpactEventParameter.eAttackStrength.STRONG,
            AttackStrength.STRONGEST => CreateImpactEventParameter.eAttackStrength.STRONGEST,
            _ => throw new ArgumentOutOfRangeException(nameof(v)),
        };

    /// <summary>
    /// Decides what the hit count is kept against: each character, each object, or everything
    /// together.
    /// </summary>
    public static SmashColliderInternal.HitColliderCounterType convert(HitColliderCounterType v) =>
        v switch
        {
            HitColliderCounterType.CHARACTER_COUNTER => SmashColliderInternal.HitColliderCounterType.CHARACTER_COUNTER,
            HitColliderCounterType.OBJECT_COUNTER => SmashColliderInternal.HitColliderCounterType.OBJECT_COUNTER,
            HitColliderCounterType.GLOBAL_COUNTER => SmashColliderInternal.HitColliderCounterType.GLOBAL_COUNTER,
            _ => throw new ArgumentOutOfRangeException(nameof(v)),
        };

    /// <summary>
    /// Written to the shape's interval_type, next to the hit interval it goes with.
    /// </summary>
    public static SmashColliderInternal.HitColliderIntervalType convert(HitColliderIntervalType v) =>
        v switch
        {
            HitColliderIntervalType.NOTHING => SmashColliderInternal.HitColliderIntervalType.NOTHING,
            HitColliderIntervalType.DURATION => SmashColliderInternal.HitColliderIntervalType.DURATION,
            _ => throw new ArgumentOutOfRangeException(nameof(v)),
        };

    /// <summary>
    /// Covers four levels; any other value throws while the row is being copied, not when the
    /// camera shakes.
    /// </summary>
    public static CameraLocator.SHAKE_LEVEL convert(ShakeLevel v) =>
        v switch
        {
            ShakeLevel.SUPER_WEAK => CameraLocator.SHAKE_LEVEL.SUPER_WEAK,
            ShakeLevel.WEAK => CameraLocator.SHAKE_LEVEL.WEAK,
            ShakeLevel.MIDDLE => CameraLocator.SHAKE_LEVEL.MIDDLE,
            ShakeLevel.STRONG => CameraLocator.SHAKE_LEVEL.STRONG,
            _ => throw new ArgumentOutOfRangeException(nameof(v)),
        };
}
