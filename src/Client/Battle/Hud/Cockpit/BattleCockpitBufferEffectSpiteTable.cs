using System.Collections.Generic;
using Engine;

/// <summary>
/// The buff pictures of the cockpit, one list per category, indexed by the effect's number. An asset of the cockpit's
/// bundle, written as a data asset beside the view whose buff cells (the panels' rows and the log's) name it.
/// </summary>
public class BattleCockpitBufferEffectSpiteTable : Asset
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

    /// <summary>The pictures of the first record of that category, or an empty list.</summary>
    public List<Sprite> GetSpriteList(int categoryNumber)
    {
        foreach (var record in bufferSpriteList)
            if ((int)record.bufferCategory == categoryNumber)
                return record.spriteList;
        return [];
    }
}
