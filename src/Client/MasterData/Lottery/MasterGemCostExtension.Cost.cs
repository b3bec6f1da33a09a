using Nemor;

public static partial class MasterGemCostExtension
{
    /// <summary>The amount of the first row of the type, whatever its period.</summary>
    public static bool TryGetValueByType(this MasterGemCost instance, GemCostType type, out uint value)
    {
        MasterGemCostRow row = instance.Find(r => r.Type == type);
        value = row?.Amount ?? 0;
        return row != null;
    }
}
