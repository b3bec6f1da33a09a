// What the combat rules read of the battle context.
public partial class BasicControllerState
{
    private readonly BattleStatistics statistics = new();

    /// <summary>The battle's hit volumes.</summary>
    public readonly DamageSourcePool DamageSourcePool = new();

    /// <summary>The tuning of the damage formula; its defaults serve until the battle's asset is loaded.</summary>
    public DamageCalculateParams DamageCalculateParameter = Engine.Asset.Create<DamageCalculateParams>();

    public BattleConfigParameter BattleConfigParameter;

    /// <summary>The attack data, copied once per battle.</summary>
    public CachedMasterAttackData AttackMaster;

    /// <summary>The attack option groups, one per option id.</summary>
    public List<AttackOptionMaster> AttackOptionMaster;

    /// <summary>The class-against-class damage rates.</summary>
    public Nemor.MasterCharacterClassDamageRate characterClassDamageRateMaster;

    public BattleStatistics battleStatistics => statistics;
}
