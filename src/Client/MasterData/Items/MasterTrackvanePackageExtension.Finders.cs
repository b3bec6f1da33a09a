/*
 * Finds the conditions of an event token: one row by token id and number, or all of the token's
 * rows, which GetEventTokens then tests against a product.
 */
using Nemor;

public static partial class MasterTrackvanePackageExtension
{
    public static MasterTrackvanePackageRow Find(
        this MasterTrackvanePackage instance,
        uint masterTrackvaneEventTokenId,
        uint number
    ) => instance.Find(row => row.MasterTrackvaneEventTokenId == masterTrackvaneEventTokenId && row.Number == number);

    public static List<MasterTrackvanePackageRow> FindAll(
        this MasterTrackvanePackage instance,
        uint masterTrackvaneEventTokenId
    ) => instance.FindAll(row => row.MasterTrackvaneEventTokenId == masterTrackvaneEventTokenId);
}
