// What the stagings hide while they run: the NPC allies and the navigation cursors on the field.
public partial class PartyManager
{
    /// <summary>The NPC allies active in the scene, in party order.</summary>
    // A member whose object a scene unload took is not on the field to hide.
    public List<Player> CreateActiveNPCList() => NPCList.FindAll(p => p && p.sceneObject.activeInHierarchy);

    /// <summary>The shown navigation cursors of the players active in the scene.</summary>
    public List<NaviCursorComponent> GetActiveNaviCursor()
    {
        var cursors = new List<NaviCursorComponent>();
        foreach (var player in PlayerList)
        {
            // A member whose object a scene unload took is not on the field to hide.
            if (!player || !player.sceneObject.activeInHierarchy)
                continue;
            var cursor = player.GetComponent<NaviCursorComponent>();
            // An NPC ally carries no cursor at all.
            if (cursor && cursor.Active)
                cursors.Add(cursor);
        }
        return cursors;
    }
}
