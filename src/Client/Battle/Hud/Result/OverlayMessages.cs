/*
 * Keeps the overlay log texts together: fixed ones for tables that are not loaded, and formatted
 * ones, culture-independent, that name the offending type or value.
 */
using System.Globalization;

/// <summary>The log texts of the result overlay builders.</summary>
internal static class OverlayMessages
{
    public const string CostumeTableMissing = "MasterCharacterModelが読み込まれていません";
    public const string CharacterTableMissing = "MasterCharacterが読み込まれていません";
    public const string ModelTableMissing = "MasterCharacterModelが読み込まれていません";

    public static string Unsupported(Nemor.RewardType type) =>
        string.Format(CultureInfo.InvariantCulture, "表示できないRewardTypeが指定されています reward_type:{0}", type);

    /// <summary>
    /// Mismatch("value", 7) ends in "value:7"; what names the key that found no row.
    /// </summary>
    public static string Mismatch(string what, uint value) =>
        string.Format(CultureInfo.InvariantCulture, "マスタ不整合です {0}:{1}", what, value);
}
