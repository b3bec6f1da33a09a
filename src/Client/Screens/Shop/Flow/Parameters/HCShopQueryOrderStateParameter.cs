namespace Nemor;

/// <summary>The product to open an order for.</summary>
public interface HCShopQueryOrderStateParameter
{
    CorvelGameLib.Product product { get; }
}
