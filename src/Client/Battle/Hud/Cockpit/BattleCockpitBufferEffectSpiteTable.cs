using System.Collections.Generic;
using Engine;

/// <summary>
/// The buff pictures of the cockpit, one list per category, indexed by the effect's number. Templates write the
/// five lists by category; they become the records of <see cref="bufferSpriteList"/> when the table wakes.
/// </summary>
// Held on the cockpit's view, not as an asset of its own: the lists are written in the view's template beside the
// parts that read them and come and go with the view, and nothing outside the cockpit reads them.
public class BattleCockpitBufferEffectSpiteTable : Behaviour
{
    public enum BufferCategory
    {
        StatusAliment = 0,
        ResistStatus = 1,
        ResistElement = 2,
        Buff = 3,
        DeBuff = 4,
    }

    public class BufferSprite
    {
        public BufferCategory bufferCategory;
        public List<Sprite> spriteList = [];
    }

    public List<BufferSprite> bufferSpriteList = [];
    public List<Sprite> statusAlimentSprites = [];
    public List<Sprite> resistStatusSprites = [];
    public List<Sprite> resistElementSprites = [];
    public List<Sprite> buffSprites = [];
    public List<Sprite> debuffSprites = [];

    protected override void Awake() => CollectAuthoredLists();

    private void CollectAuthoredLists()
    {
        if (bufferSpriteList.Count > 0)
            return;
        Add(BufferCategory.StatusAliment, statusAlimentSprites);
        Add(BufferCategory.ResistStatus, resistStatusSprites);
        Add(BufferCategory.ResistElement, resistElementSprites);
        Add(BufferCategory.Buff, buffSprites);
        Add(BufferCategory.DeBuff, debuffSprites);
    }

    private void Add(BufferCategory category, List<Sprite> sprites)
    {
        if (sprites is { Count: > 0 })
            bufferSpriteList.Add(new BufferSprite { bufferCategory = category, spriteList = sprites });
    }

    /// <summary>The pictures of the first record of that category, or an empty list.</summary>
    public List<Sprite> GetSpriteList(int categoryNumber)
    {
        CollectAuthoredLists();
        foreach (var record in bufferSpriteList)
            if ((int)record.bufferCategory == categoryNumber)
                return record.spriteList ?? [];
        return [];
    }
}
