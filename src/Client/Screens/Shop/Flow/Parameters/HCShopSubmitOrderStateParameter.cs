namespace Nemor;

/// <summary>The order to submit.</summary>
public interface HCShopSubmitOrderStateParameter
{
    CorvelGameLib.Order order { get; }
}
