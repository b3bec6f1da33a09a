namespace Server.Players;

/// <summary>The quest a player has started and not yet ended: what it rolled and which party went in.</summary>
sealed class QuestPlay
{
    public uint questId;
    public int level;
    public uint[] characterIds = [];
    public List<StageEnemyStruct> enemies = [];
    public int continues;
}
