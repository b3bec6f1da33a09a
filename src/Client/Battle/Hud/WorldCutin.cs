/// <summary>The cut-ins staged in the battle world; declared with the parameters the stage build hands it.</summary>
public class WorldCutin
{
    public QuestStartParams QuestStart { get; private set; }

    public BossFinishParams BossFinish { get; private set; }

    public void RegisterQuestStart(QuestStartParams parameters) => QuestStart = parameters;

    public void RegisterBossFinish(BossFinishParams parameters) => BossFinish = parameters;
}
