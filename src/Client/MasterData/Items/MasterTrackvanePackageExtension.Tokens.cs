using CorvelGameLib;
using Nemor;

/// <summary>The attribution tokens that a purchase reports: those whose every condition the product meets.</summary>
public static partial class MasterTrackvanePackageExtension
{
    public static List<string> GetEventTokens(this MasterTrackvanePackage instance, Product product)
    {
        var tokens = new List<string>();
        MasterTrackvaneEventToken events = MasterTrackvaneEventTokenExtension.GetInstance();
        if (events == null)
        {
            return tokens;
        }

        for (int i = 0; i < events.DataLength; i++)
        {
            MasterTrackvaneEventTokenRow token = events.GetData(i);
            if (SatisfyConditions(product, instance.FindAll(token.Id)))
            {
                tokens.Add(token.EventToken);
            }
        }

        return tokens;
    }

    /// <summary>A token without conditions is never reported.</summary>
    public static bool SatisfyConditions(Product product, List<MasterTrackvanePackageRow> masterTrackvanePackages) =>
        masterTrackvanePackages.Count > 0 && masterTrackvanePackages.All(row => SatisfyCondition(product, row));

    public static bool SatisfyCondition(Product product, MasterTrackvanePackageRow masterTrackvanePackage)
    {
        MasterTrackvanePackageRow row = masterTrackvanePackage;
        if (row.Condition == TrackvanePackageCondition.CONTAINS_PRODUCT_ID)
        {
            // A row that names no text matches no product, nor does a product whose store record carries no id:
            // thrown from here either would stop the shop's return after an order the player has already paid for,
            // leaving it under its loading cover.
            return row.Text != null && (product.getProductId() ?? "").Contains(row.Text, StringComparison.Ordinal);
        }

        int v = GetValue(product, row.Variable);
        return row.Condition switch
        {
            TrackvanePackageCondition.EQUAL => v == row.Value,
            TrackvanePackageCondition.MORE_THAN_OR_EQUAL => v >= row.Value,
            TrackvanePackageCondition.LESS_THAN_OR_EQUAL => v <= row.Value,
            TrackvanePackageCondition.MORE_THAN => v > row.Value,
            TrackvanePackageCondition.LESS_THAN => v < row.Value,
            _ => false,
        };
    }

    public static int GetValue(Product product, TrackvanePackageVariable variable) =>
        variable switch
        {
            TrackvanePackageVariable.GEM_TOTAL => product.getTotal(),
            TrackvanePackageVariable.GEM_CHARGE => product.getCharge(),
            TrackvanePackageVariable.GEM_FREE => product.getFree(),
            _ => 0,
        };
}
