using System.Globalization;
using Engine;

/// <summary>How the cockpit writes a character's health and mana, and when it shows the near-death overlay.</summary>
public static class CockpitTexts
{
    private const float NearDeathRatio = 0.25f;
    private const string Separator = " / ";

    /// <summary>Whether a health ratio shows the near-death overlay; exactly a quarter counts.</summary>
    public static bool IsNearDeath(float ratio) => ratio <= NearDeathRatio;

    /// <summary>Health and maximum health as whole numbers, "120 / 300".</summary>
    public static string HpText(CombatComponent combat) =>
        combat.Health.ToString(CultureInfo.InvariantCulture)
        + Separator
        + combat.MaxHealth.ToString(CultureInfo.InvariantCulture);

    /// <summary>Mana and maximum mana, each rounded down.</summary>
    public static string MpText(CombatComponent combat) =>
        ((int)Mathf.Floor(combat.Mana)).ToString(CultureInfo.InvariantCulture)
        + Separator
        + ((int)Mathf.Floor(combat.MaxMana)).ToString(CultureInfo.InvariantCulture);
}
