namespace Nemor;

/// <summary>The pass whose details are shown.</summary>
public interface HCShopTicketVerboseStateParameter
{
    CorvelGameLib.Product product { get; }
}
