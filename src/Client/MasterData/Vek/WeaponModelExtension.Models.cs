/*
 * Collects the weapon model rows that share one model id.
 */
using Nemor;

public static partial class WeaponModelExtension
{
    public static List<MasterWeaponModelRow> FindByModelId(this MasterWeaponModel instance, uint modelId) =>
        instance.FindAll(row => row.MasterModelId == modelId);
}
