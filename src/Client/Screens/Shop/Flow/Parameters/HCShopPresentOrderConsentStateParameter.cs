namespace Nemor;

/// <summary>The order to confirm, with the package row whose banner the confirmation shows (null for a plain pack).</summary>
public interface HCShopPresentOrderConsentStateParameter
{
    CorvelGameLib.Product product { get; }
    MasterGemPackageRow masterGemPackageRow { get; }
    CorvelGameLib.Order order { get; }
}
