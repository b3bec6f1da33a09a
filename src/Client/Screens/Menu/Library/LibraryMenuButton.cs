using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One row of a library list: its number, name, rarity rows and foe mark; the row knows which entry it shows.</summary>
public class LibraryMenuButton : Behaviour
{
    public ZUIScripts.ButtonExtends button;
    public XIUIText textNum;
    public Text textName;
    public List<AlignmentIcon> rarityList = [];
    public SceneObject iconEnemy;
    public uint id;

    /// <summary>Fills the row; an entry without a name shows <paramref name="noName"/>.</summary>
    public void Set(LibraryMenu.Menu entry, string noName)
    {
        // The row's asset names no rarity rows of its own; it takes the ones authored beneath it.
        if (rarityList.Count == 0)
            rarityList.AddRange(sceneObject.GetComponentsInChildren<AlignmentIcon>(true));
        if (button)
            button.IsEnabled = entry.isEnabled;
        if (textNum)
            textNum.Num = entry.num;
        if (textName)
            textName.text = string.IsNullOrEmpty(entry.textName) ? noName : entry.textName;
        if (iconEnemy)
            iconEnemy.SetActive(entry.isEnemy);
        id = entry.id;
        for (var i = 0; i < rarityList.Count; i++)
        {
            var row = rarityList[i];
            if (!row)
                continue;
            var shown = i < entry.rarityList.Count;
            row.sceneObject.SetActive(shown);
            if (!shown)
                continue;
            var rarity = entry.rarityList[i];
            row.SetMaxIconCount(rarity.numRarity);
            row.SetIconCount(rarity.isEnabled ? rarity.numRarity : 0);
        }
    }
}
