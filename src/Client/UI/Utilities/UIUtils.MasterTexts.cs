namespace Nemor;

public static partial class UIUtils
{
    private const string TipName = "チップ";

    /// <summary>The name of what a shop item is paid with: chips, or the item that the row names.</summary>
    public static string GetCurrencyName(MasterShopItemRow masterShopItemRow) =>
        masterShopItemRow.CurrencyType switch
        {
            CurrencyType.TIP => TipName,
            CurrencyType.ITEM => MasterItemExtension.GetLoader().asset?.Find(masterShopItemRow.CurrencyValue)?.Name
                ?? "",
            _ => "",
        };

    /// <summary>The title's name; empty for a title the table does not hold.</summary>
    // A table not loaded holds no such title either.
    public static string GetTitleText(uint masterTitleId) =>
        MasterTitleExtension.GetLoader().asset?.Find(masterTitleId)?.Name ?? "";

    /// <summary>The picture of an emblem; empty for an emblem the table does not hold.</summary>
    // A table not loaded holds no such emblem either.
    public static string GetEmblemAssetString(uint masterEmblemId) =>
        MasterEmblemExtension.GetLoader().asset?.Find(masterEmblemId)?.ImageName ?? "";
}
