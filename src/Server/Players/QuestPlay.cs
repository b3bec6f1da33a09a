namespace Server.Players;

/// <summary>The quest a player has started and not yet ended: what it rolled, who went in and what was boosted.</summary>
sealed class QuestPlay
{
    public uint questId;
    public int level;
    public uint partyId;
    public ulong supporterId;
    public uint[] characterIds = [];
    public List<StageEnemyStruct> enemies = [];
    public List<StageGimmickStruct> gimmicks = [];
    public int expRatio = 1;
    public int crennRatio = 1;
    public int continues;
}
