namespace Nemor;

/// <summary>The purchase-limit warning's text.</summary>
public interface HCShopWarningStateParameter
{
    string message { get; }
}
