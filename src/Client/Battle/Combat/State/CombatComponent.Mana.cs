using Engine;

// Mana: spent by skills, healed by hits and effects; every change is announced to the HUD.
public partial class CombatComponent
{
    private const string ManaHealSmall = "ef_ge_mpheal001_params";
    private const string ManaHealMedium = "ef_ge_mpheal002_params";
    private const string ManaHealLarge = "ef_ge_mpheal003_params";

    public void SetMaxMana(float value) => max_mana = value;

    public void SetMana(float value)
    {
        mana = value;
        EventDispatcher.I?.RaiseEvent(new BattleUpdateMPEvent(this));
    }

    /// <summary>Spends the cost less the mana-saving buffs; refuses when mana is short.</summary>
    public bool UseMana(float expected_mana)
    {
        var cost = (1f - GetBufferUseManaReduceRate(Basic, null)) * expected_mana;
        if (mana < cost)
        {
            return false;
        }
        mana -= cost;
        EventDispatcher.I?.RaiseEvent(new BattleUpdateMPEvent(this));
        return true;
    }

    public void HealMana(float point, bool dispHealNum, bool executeEffect)
    {
        var amount = point * GetBufferManaHealUpRate(Basic, null);
        var next = Mathf.Min(mana + amount, max_mana);
        var active = sceneObject.activeInHierarchy;
        if (active && executeEffect)
        {
            PlayHealEffect(amount / max_mana * 100f, ManaHealSmall, ManaHealMedium, ManaHealLarge);
        }
        mana = next;
        if (active && dispHealNum && Basic != null)
        {
            BattleCalculator.DispDamage(
                new BattleCalculator.DispDamageContainer
                {
                    target = Basic,
                    value = (int)amount,
                    isHealMp = true,
                    pos = transform.position,
                }
            );
        }
        EventDispatcher.I?.RaiseEvent(new BattleUpdateMPEvent(this));
    }

    private void PlayHealEffect(float percent, string small, string medium, string large)
    {
        var name =
            percent < 30f ? small
            : percent < 60f ? medium
            : large;
        // A stage gimmick's combat state has no character to show the heal on.
        Basic?.PlayEffectOn(name);
    }
}
