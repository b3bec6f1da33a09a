// Whether the party is beaten: asked by the stage's failure conditions and the trigger conditions.
public partial class PartyManager
{
    /// <summary>Every playable member is dead and none is reviving; true for an empty party.</summary>
    public bool IsDead => PlayableCharacterList.TrueForAll(player => player.IsDead && !player.IsReviving);

    /// <summary>Every non-player member is dead and none is reviving; true when there is none.</summary>
    public bool IsDeadNpc => NPCList.TrueForAll(player => player.IsDead && !player.IsReviving);

    public bool IsReviving => PlayerList.Exists(player => player.IsReviving);

    /// <summary>The members that are not NPCs, transformed forms included, that are not dead.</summary>
    public int AliveCharacterCount
    {
        get
        {
            var count = 0;
            foreach (var member in PlayableCharacterIncludeMetamorphoseList)
            {
                if (!member.IsDead)
                {
                    count++;
                }
            }
            return count;
        }
    }
}
