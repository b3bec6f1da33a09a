using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>One enemy of a quest level as the quest detail lists it: its picture, name, level, class and races, how
/// it appears, and its resistance to each kind of attack.</summary>
public class Enemy : ViewModel
{
    public enum CatuionType
    {
        NONE = 0,
        RANDOM = 1,
        BOSS = 2,
        BOSS_RANDOM = 3,
    }

    public uint masterEnemyId;
    public string thumbAssetString = "";
    public string name = "";
    public int level;
    public ClassType classType;
    public List<string> raceList = [];
    public CatuionType cautionType;
    public List<WeakPoint> resistanceList = [];

    /// <summary>The same row of the detail: enemy, picture, name, level and mark.</summary>
    // A named test rather than Equals: the model is changed in place while shown, and the views find their models
    // by reference, so an overridden Equals would let two bosses of one kind stand for each other there.
    public bool IsSameEnemy(Enemy other) =>
        other is not null
        && masterEnemyId == other.masterEnemyId
        && thumbAssetString == other.thumbAssetString
        && name == other.name
        && level == other.level
        && cautionType == other.cautionType;
}
