namespace Nemor;

/// <summary>The product and the order that needs a parent's consent.</summary>
public interface HCShopAlertOrderStateParameter
{
    CorvelGameLib.Product product { get; }
    CorvelGameLib.Order order { get; }
}
