using Contracts.Rules;
using Engine;
using Nemor;

public static partial class MasterEnemyParameterExtension
{
    /// <summary>The enemy's stats at a level, or none with an error when the enemy has no parameter step.</summary>
    public static CalcCharacterParameter CalcEnemyParam(
        this MasterEnemyParameter instance,
        uint enemyId,
        uint enemyLevel
    )
    {
        List<MasterEnemyParameterRow> steps = instance.FindAll(row => row.MasterEnemyId == enemyId);
        if (steps.Count == 0)
        {
            Log.Error("EnemyParameter not found: enemy_id=" + enemyId);
            return null;
        }

        (MasterEnemyParameterRow lower, MasterEnemyParameterRow upper) = EnemyCurve.Steps(steps, enemyLevel);
        return new CalcCharacterParameter(lower, upper, enemyLevel);
    }
}
