// What the stagings hide while they run: the NPC allies and the navigation cursors on the field.
public partial class PartyManager
{
    /// <summary>The NPC allies active in the scene, in party order.</summary>
    public List<Player> CreateActiveNPCList() => NPCList.FindAll(p => p && p.sceneObject.activeInHierarchy);

    /// <summary>The shown navigation cursors of the players active in the scene.</summary>
    public List<NaviCursorComponent> GetActiveNaviCursor()
    {
        var cursors = new List<NaviCursorComponent>();
        foreach (var player in PlayerList)
        {
            if (!player || !player.sceneObject.activeInHierarchy)
                continue;
            var cursor = player.GetComponent<NaviCursorComponent>();
            if (cursor && cursor.Active)
                cursors.Add(cursor);
        }
        return cursors;
    }
}
