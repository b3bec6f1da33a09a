namespace Nemor;

/// <summary>The product about to be ordered.</summary>
public interface HCShopQueryPurchaseAlertStateParameter
{
    CorvelGameLib.Product product { get; }
}
