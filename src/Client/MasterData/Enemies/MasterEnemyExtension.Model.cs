/*
 * Finds an enemy row by its model id, not its own.
 */
using Nemor;

public static partial class MasterEnemyExtension
{
    public static MasterEnemyRow FindByModelId(this MasterEnemy instance, uint modelId) =>
        instance.Find(row => row.MasterModelId == modelId);
}
