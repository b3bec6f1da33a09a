/*
 * Finds a gem package by product id; the comparison is ordinal, so case matters.
 */
using Nemor;

public static partial class MasterGemPackageExtension
{
    public static MasterGemPackageRow Find(this MasterGemPackage instance, string productId) =>
        instance.Find(row => string.Equals(row.ProductId, productId, StringComparison.Ordinal));
}
