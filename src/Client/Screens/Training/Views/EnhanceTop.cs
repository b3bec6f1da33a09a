using System;

namespace Nemor.ViewModel;

/// <summary>
/// The training top's model: the open sub-menu and tab, the three lists with their sort models, the campaign banner,
/// and the callbacks of every tap, which the top's main state binds.
/// </summary>
public class EnhanceTop : ViewModel
{
    /// <summary>The three sub-menus of the top, in the order of the view's sub-menu list.</summary>
    public enum SubMenuType
    {
        Reinforce = 0,
        Evolution = 1,
        Limitbreak = 2,
    }

    public SubMenuType subMenuType;
    public IconButtonType reinforceType = IconButtonType.Vek;
    public Character[] charas;
    public VEK[] veks;
    public Gear[] gears;
    public CharacterSortModel characterSortModel = new();
    public VEKSortModel vekSortModel = new();
    public GearSortModel gearSortModel = new();
    public string campaignAssetString = "";
    public Action actTab;
    public Action actSubMenu;
    public Action actSort;
    public Action actGarage;
    public Action actSell;
    public Action actReturn;
    public Action<Character> actClickChara;
    public Action<Character> actLongPressChara;
    public Action<VEK> actClickVek;
    public Action<VEK> actLongPressVek;
    public Action<Gear> actClickGear;
    public Action<Gear> actLongPressGear;
}
