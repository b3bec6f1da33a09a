namespace Nemor;

/// <summary>Marks a purchase state's parameter; the state reads nothing of it.</summary>
public interface HCShopStateParameter { }
