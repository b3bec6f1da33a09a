using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Client.Tests.Training;

/// <summary>
/// The training top's own layout rules: which sub-menu shows the sell button and the empty-list notes, that the
/// limit-break sub-menu keeps the enhance tab the player had, and that going back to enhance selects that tab again
/// through the tab bar, as a player's selection would.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class EnhanceTopViewTests : UIScene
{
    private readonly EnhanceTopUIView view;
    private int tabEvents;

    public EnhanceTopViewTests()
    {
        var root = new SceneObject("EnhanceTop", typeof(RectTransform));
        view = root.AddComponent<EnhanceTopUIView>();
        view.containtsCanvasGroup = root.AddComponent<CanvasGroup>();
        view.btnSell = Child<RectTransform>(view, "Sell").sceneObject;
        view.cautionReinforceVek = Child<RectTransform>(view, "CautionVek").sceneObject;
        view.cautionReinforceGear = Child<RectTransform>(view, "CautionGear").sceneObject;
        view.cautionEvolution = Child<RectTransform>(view, "CautionEvolution").sceneObject;
        view.tabChanger = Child<ZUIScripts.TabChanger>(view, "Tabs");
        foreach (var type in new[] { IconButtonType.Chara, IconButtonType.Vek, IconButtonType.Gear })
            view.tabChanger.tabList.Add(Child<ZUIScripts.ButtonExtends>(view.tabChanger, type.ToString()));
        // As the view asset binds it: every selection of the bar, the code's own included, reaches the view.
        view.tabChanger.onSelect.AddListener(view.OnChangeTab);
        foreach (var type in new[] { SubMenuType.Reinforce, SubMenuType.Evolution, SubMenuType.Limitbreak })
        {
            var entry = Child<EnhanceTopSubMenu>(view, type.ToString());
            entry.subMenuType = type;
            entry.buttonExtends = entry.sceneObject.AddComponent<ZUIScripts.ButtonExtends>();
            view.subMenuList.Add(entry);
        }
        // As the training top answers: a tab shown at once, a sub-menu laid out once its fade-out is over.
        view.viewModel.actTab = () =>
        {
            tabEvents++;
            view.SetTab();
        };
        view.viewModel.actSubMenu = view.SetIconList;
    }

    public static TheoryData<SubMenuType, IconButtonType, bool> SellButtons =>
        new()
        {
            { SubMenuType.Reinforce, IconButtonType.Chara, false },
            { SubMenuType.Reinforce, IconButtonType.Vek, true },
            { SubMenuType.Reinforce, IconButtonType.Gear, true },
            { SubMenuType.Evolution, IconButtonType.Vek, true },
            { SubMenuType.Limitbreak, IconButtonType.Vek, false },
        };

    [Theory]
    [MemberData(nameof(SellButtons))]
    public void The_sell_button_shows_for_the_lists_that_can_be_sold(
        SubMenuType subMenu,
        IconButtonType tab,
        bool sells
    )
    {
        view.viewModel.subMenuType = subMenu;
        view.viewModel.reinforceType = tab;

        view.Initialize();

        Assert.Equal(sells, view.btnSell.activeSelf);
        // Only the enhance sub-menu goes through its tab bar; the others show their one list at once.
        Assert.Equal(subMenu == SubMenuType.Reinforce ? 1 : 0, tabEvents);
        Assert.Equal(tab, view.viewModel.reinforceType);
    }

    [Fact]
    public void Empty_lists_show_their_notes_and_filled_ones_none()
    {
        var model = view.viewModel;
        model.veks = [new VEK { id = 1 }];
        model.gears = [];
        model.charas = [];

        foreach (
            var (subMenu, tab, caution, shown) in new (SubMenuType, IconButtonType, SceneObject, bool)[]
            {
                (SubMenuType.Reinforce, IconButtonType.Gear, view.cautionReinforceGear, true),
                (SubMenuType.Reinforce, IconButtonType.Vek, view.cautionReinforceVek, false),
                (SubMenuType.Evolution, IconButtonType.Vek, view.cautionEvolution, false),
            }
        )
        {
            caution.SetActive(!shown);
            model.subMenuType = subMenu;
            model.reinforceType = tab;

            view.Initialize();

            Assert.True(shown == caution.activeSelf, $"{subMenu} {tab}: note shown {caution.activeSelf}");
        }

        model.veks = [];
        view.cautionEvolution.SetActive(false);
        model.subMenuType = SubMenuType.Evolution;
        view.Initialize();
        Assert.True(view.cautionEvolution.activeSelf);
    }

    [Fact]
    public void Limit_break_keeps_the_enhance_tab_and_enhance_selects_it_again()
    {
        var model = view.viewModel;
        model.subMenuType = SubMenuType.Reinforce;
        model.reinforceType = IconButtonType.Gear;
        view.Initialize();
        var limitBreak = view.subMenuList[(int)SubMenuType.Limitbreak];
        var enhance = view.subMenuList[(int)SubMenuType.Reinforce];

        view.OnClickSubMenu(limitBreak);
        Frames(2);

        Assert.Equal(SubMenuType.Limitbreak, model.subMenuType);
        Assert.Equal(IconButtonType.Gear, model.reinforceType);
        Assert.False(view.btnSell.activeSelf);
        Assert.True(limitBreak.buttonExtends.IsSelected);
        Assert.False(limitBreak.buttonExtends.IsEnabled);
        Assert.True(enhance.buttonExtends.IsEnabled);
        Assert.Equal(1, tabEvents);
        // The fade is over: the new contents take touches again.
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);

        view.OnClickSubMenu(enhance);
        Frames(2);

        Assert.Equal(2, tabEvents);
        Assert.Equal((int)IconButtonType.Gear, view.tabChanger.Selected);
        Assert.Equal(IconButtonType.Gear, model.reinforceType);
        Assert.True(view.btnSell.activeSelf);
        Assert.True(enhance.buttonExtends.IsSelected);
        Assert.False(limitBreak.buttonExtends.IsSelected);
    }
}
