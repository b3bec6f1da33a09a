using Corvel.Tessaly.Animation.UI;
using Engine;

/// <summary>
/// What a status column of the character enhancement and limit-break screens holds alike: the level with its counter
/// and the eight stats with their counters; each screen's own column type stands on it, and the enhancement's adds
/// its gauge, experience and cap. Templates cannot list the stats, so they are the children of
/// <see cref="statRoot"/>, in the order HP, MP, ATP, DFP, SOR, MGR, VIT, LCK.
/// </summary>
public abstract class CharacterStatusColumn : Behaviour
{
    public XIUIText textLv;
    public CountNum countNumLv;
    public SceneObject statRoot;
    public List<XIUIText> textStatusList = [];
    public List<CountNum> countNumList = [];

    protected override void Awake()
    {
        if (textStatusList.Count > 0)
            return;
        for (var i = 0; i < statRoot.transform.childCount; i++)
        {
            var value = statRoot.transform.GetChild(i).Find("Value").sceneObject;
            textStatusList.Add(value.GetComponent<XIUIText>());
            if (value.GetComponent<CountNum>() is { } count)
                countNumList.Add(count);
        }
    }
}
