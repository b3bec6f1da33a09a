namespace Nemor;

/// <summary>The product and the store's purchase alert.</summary>
public interface HCShopAlertPurchaseStateParameter
{
    CorvelGameLib.Product product { get; }
    CorvelGameLib.PurchaseAlert purchaseAlert { get; }
}
