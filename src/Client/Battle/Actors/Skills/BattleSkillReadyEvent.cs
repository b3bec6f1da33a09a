/// <summary>A skill's recast ended: its slot, and the party-change id of its character.</summary>
public partial struct BattleSkillReadyEvent
{
    public int id;
    public int changeId;

    public BattleSkillReadyEvent(int id, int changeId)
    {
        this.id = id;
        this.changeId = changeId;
    }
}
