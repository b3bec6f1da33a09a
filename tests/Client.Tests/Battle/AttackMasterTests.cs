/*
 * Checks how a damage source fills its impact parameters from the attack master table. The
 * constructor puts a one-row table, with id 5, into the controller state and starts collecting
 * logged errors. SetUp then installs a gate with or without the use_attack_master switch, runs
 * DamageSource.Setup and hands back the parameter record, which the tests compare with the row.
 * The conversions from stored enumerations to the battle's own are tested directly.
 */
using Client.Tests.Core;
using Corvel.Gatekeeper;
using Engine;
using Nemor;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class AttackMasterTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();
    private readonly List<string> errors = [];
    private readonly CombatComponent owner;

    public AttackMasterTests()
    {
        scene.Kernel.ControllerState = state;
        state.AttackMaster = new CachedMasterAttackData(Table());
        owner = new SceneObject("Owner").AddComponent<CombatComponent>();
        // No test uses -1 as an id, so finding it later shows that Setup never recorded one on the
        // owner.
        owner.LastAttackMasterId = -1;
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        Log.messageLogged -= Collect;
        // The gate is a global instance. An empty one replaces it here, so that the switch
        // registered by a test does not stay on for the next.
        new Gatekeeper().SetInstance();
        scene.Dispose();
    }

    private void Collect(LogMessage message)
    {
        if (message.level == LogLevel.Error)
        {
            errors.Add(message.text);
        }
    }

    /// <summary>
    /// The order matters: the gate is installed and the owner set before Setup runs, since Setup
    /// consults the switch and writes the id to the owner. The damage factor starts at 9, a value
    /// the table does not hold, so a test can tell whether the row was copied.
    /// </summary>
    private CreateImpactEventParameter SetUp(int id, bool gateOn)
    {
        var gate = new Gatekeeper();
        if (gateOn)
        {
            gate.Register("use_attack_master", new ActorAndVolumeTests.AlwaysAllowed());
        }
        gate.SetInstance();
        var param = new CreateImpactEventParameter { attackMasterId = id, damageFactor = 9f };
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(owner);
        volume.Setup(null, param);
        return param;
    }

    [Fact]
    public void RowIsWrittenIntoTheSharedRecordButNotItsDamageType()
    {
        var param = SetUp(5, gateOn: true);
        Assert.Equal(2.5f, param.damageFactor);
        // The row says Fixed, yet the record keeps Normal: the damage factor is copied without its
        // type. Changing that would alter how the calculator reads the factor.
        Assert.Equal(CreateImpactEventParameter.eDamageFactorType.Normal, param.damageFactorType);
        Assert.Equal(CreateImpactEventParameter.eAttackStrength.STRONG, param.attackStrength);
        Assert.Equal(Attributes.FIRE, param.attackElement);
        Assert.Equal(CameraLocator.SHAKE_LEVEL.SUPER_WEAK, param.cameraShakeLevel);
        Assert.Equal(
            SmashEngine.SmashColliderInternal.HitColliderCounterType.GLOBAL_COUNTER,
            param.hitColliderCounterType
        );
        Assert.Equal(12f, param.addStagger);
        Assert.True(param.isSkill);
        Assert.Equal(5, owner.LastAttackMasterId);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Zero has an error of its own, apart from an id that is merely missing from the table. In
    /// both cases the owner still records the id asked for, while the record keeps its factor of 9.
    /// </summary>
    [Theory]
    [InlineData(0, "AttackMasterId is 0")]
    [InlineData(9, "AttackMasterId not found: 9")]
    public void BadIdsAreReportedAndTheRecordKeepsItsValues(int id, string error)
    {
        var param = SetUp(id, gateOn: true);
        Assert.Equal([error], errors);
        Assert.Equal(9f, param.damageFactor);
        Assert.Equal(id, owner.LastAttackMasterId);
    }

    [Fact]
    public void WithoutTheSwitchTheRecordIsUsedAsGiven()
    {
        // Id 5 exists in the table, so only the missing switch can explain why neither the record
        // nor the owner changes.
        var param = SetUp(5, gateOn: false);
        Assert.Equal(9f, param.damageFactor);
        Assert.Equal(-1, owner.LastAttackMasterId);
    }

    [Fact]
    public void UnknownEnumerationValueIsOutOfRange()
    {
        var thrown = Assert.Throws<ArgumentOutOfRangeException>(() => DamageSource.convert(AttackStrength.INVALID));
        Assert.Equal("v", thrown.ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => DamageSource.convert(ShotType.INVALID));
        // A number outside the enumeration is refused just like the named INVALID value, so no
        // unknown kind falls through to a default movement.
        Assert.Throws<ArgumentOutOfRangeException>(() => DamageSource.convert((ShotType)99));
    }

    /// <summary>
    /// None does not mean that nothing flies: it shares the Bullet movement.
    /// </summary>
    [Theory]
    [InlineData(ShotType.None, ShotBase.eShotType.Bullet)]
    [InlineData(ShotType.Bullet, ShotBase.eShotType.Bullet)]
    [InlineData(ShotType.Missile, ShotBase.eShotType.Missile)]
    [InlineData(ShotType.Circle, ShotBase.eShotType.Circle)]
    public void ShotKindsMapToTheirMovement(ShotType stored, ShotBase.eShotType flies) =>
        Assert.Equal(flies, DamageSource.convert(stored));

    /// <summary>
    /// FlatBuffers cannot nest objects under construction, so the row is ended before the vector is
    /// made, and the vector before the root. Finish has to come before the buffer is read. The
    /// stagger is stored as the whole number 12 and read back as 12f.
    /// </summary>
    private static MasterAttackData Table()
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(256);
        MasterAttackDataRow.StartMasterAttackDataRow(builder);
        MasterAttackDataRow.AddId(builder, 5);
        MasterAttackDataRow.AddAttributes(builder, Attributes.FIRE);
        MasterAttackDataRow.AddDamageFactorType(builder, DamageFactorType.Fixed);
        MasterAttackDataRow.AddDamageFactor(builder, 2.5f);
        MasterAttackDataRow.AddAttackStrength(builder, AttackStrength.STRONG);
        MasterAttackDataRow.AddHitColliderCounterType(builder, HitColliderCounterType.GLOBAL_COUNTER);
        MasterAttackDataRow.AddHitColliderIntervalType(builder, HitColliderIntervalType.NOTHING);
        MasterAttackDataRow.AddShakeLevel(builder, ShakeLevel.SUPER_WEAK);
        MasterAttackDataRow.AddAddStagger(builder, 12);
        MasterAttackDataRow.AddIsSkill(builder, true);
        var row = MasterAttackDataRow.EndMasterAttackDataRow(builder);
        var vector = MasterAttackData.CreateDataVector(builder, [row]);
        builder.Finish(MasterAttackData.CreateMasterAttackData(builder, vector));
        return MasterAttackData.GetRootAsMasterAttackData(builder.DataBuffer);
    }
}
