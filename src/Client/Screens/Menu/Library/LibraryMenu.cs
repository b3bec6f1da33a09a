using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>One category's list of the library, with the scroll position each category's list was left at.</summary>
public class LibraryMenu : ViewModel
{
    /// <summary>One catalogue entry: its number, name, rarities, and whether it is a foe and can be opened.</summary>
    public class Menu
    {
        public uint id;
        public int num;
        public string textName = "";
        public List<Rarity> rarityList = [];
        public bool isEnemy;
        public bool isEnabled;
    }

    /// <summary>One row of rarity slots: how many, and whether they are lit.</summary>
    public class Rarity
    {
        public int numRarity;
        public bool isEnabled;
    }

    public IconButtonType menuType;
    public List<Menu> menuList = [];
    public float scrollPositionCharacter;
    public float scrollPositionVek;
    public float scrollPositionGear;
    public System.Action<uint> actMenu;
    public System.Action actReturn;
}
