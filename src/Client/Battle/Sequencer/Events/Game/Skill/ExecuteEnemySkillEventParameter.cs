/// <summary>
/// Holds the enemy skill id that ExecuteEnemySkillEvent looks up at enter; an id missing from the
/// table logs a warning and ends the event without effects.
/// </summary>
[Serializable]
public class ExecuteEnemySkillEventParameter : BasicEventParmaeter
{
    public ExecuteEnemySkillEventParameter() => background_color = "#ff0077";

    public override string Category => "Skill";

    /// <summary>Id of the enemy skill table.</summary>
    public int enemySkillId;

    public int EnemySkillId
    {
        get => enemySkillId;
        set => enemySkillId = value;
    }
}

public sealed class ExecuteEnemySkillEventParameterContainer
    : SequencerParameterContainer<ExecuteEnemySkillEventParameter> { }
