using Nemor;

public static partial class MasterModelExtension
{
    /// <summary>Exact, case-sensitive; an absent name matches only an absent argument.</summary>
    public static MasterModelRow FindByModelName(this MasterModel instance, string modelName) =>
        instance.Find(row => string.Equals(row.ModelName, modelName, StringComparison.Ordinal));
}
