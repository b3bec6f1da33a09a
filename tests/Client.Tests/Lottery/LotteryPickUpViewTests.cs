/*
 * Builds the mixed pick-up view and a character stat block from bare scene objects, then drives
 * them through their public methods. The view tests share one builder, change the row list or
 * badge if needed, call Initialize and let frames pass before reading pages, icons and rows. Those
 * three lists are matched by index, which is the rule the tests guard. The stat block is built as
 * a template, copied and switched on before it is given a character.
 */
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using static Client.Tests.Lottery.SingleKindPickUpTests;

namespace Client.Tests.Lottery;

/// <summary>The mixed pick-up view and the character block its character pages are made of.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LotteryPickUpViewTests : Client.Tests.UI.UIScene
{
    // Weapons have a page and an icon; gear has an icon but its page template is missing.
    private static LotteryPickUpUIView WithoutGearPage(params ItemType[] kinds)
    {
        var root = new SceneObject("PickUp", typeof(RectTransform));
        var view = root.AddComponent<LotteryPickUpUIView>();
        (view.detailCarouselView, view.buttonScrollView) = Layout(root);
        view.buttonScrollViewConent = (RectTransform)view.buttonScrollView.grid.transform;
        // This is the one page template assigned. The gear page template stays null, which is what
        // makes a GEAR row fail to get a page.
        view.vekDetailTemplate = SingleKindPickUpTests.Template<LotteryPickUpVekDetail>(root, "VekPage");
        view.vekDetailTemplate.rectTransform = (RectTransform)view.vekDetailTemplate.transform;
        var setter = new SceneObject("Icons", typeof(RectTransform));
        setter.transform.SetParent(root.transform, false);
        view.iconButtonSetter = setter.AddComponent<ZUIScripts.IconButtonSetter>();
        // Both icon templates exist, so a gear row without an icon can only be the result of its
        // missing page.
        view.iconButtonSetter.vekIconTemplate = SingleKindPickUpTests.Template<VekIconButton>(root, "VekIcon");
        view.iconButtonSetter.gearIconTemplate = SingleKindPickUpTests.Template<GearIconButton>(root, "GearIcon");
        // Names carry the index in the starting list, so after a row is dropped the remaining
        // names still tell which rows survived.
        view.viewModel = new LotteryPickUp
        {
            pickUpItemList =
            [
                .. kinds.Select(
                    (kind, i) =>
                        new LotteryPickUp.PickUpItem
                        {
                            itemType = kind,
                            vek = new VEK { name = "VEK" + i },
                        }
                ),
            ],
        };
        return view;
    }

    [Fact]
    public void A_row_whose_page_cannot_be_made_gets_no_icon_and_pages_icons_and_rows_stay_in_step()
    {
        var view = WithoutGearPage(ItemType.VEK, ItemType.GEAR, ItemType.VEK);
        view.Initialize();
        Frames(2);

        // The log is filtered to errors, so messages of other levels do not affect this check.
        Assert.Equal(
            ["no pick-up page template for GEAR"],
            Logged.Where(message => message.level == LogLevel.Error).Select(message => message.text)
        );
        Assert.Equal(2, view.detailCarouselView.GetPageCount());
        Assert.Equal(2, view.pickUpIconButtonList.Count);
        Assert.Equal(["VEK0", "VEK2"], view.viewModel.pickUpItemList.Select(row => row.vek.name));

        // The second icon belongs to what was row 2 before the gear row went. Clicking it must
        // lead to page 1, so an icon that kept its old index would miss.
        view.pickUpIconButtonList[1].vekIconButton.onClick.Invoke(new PointerEvent(null));
        Frames(2);

        Assert.Equal(1, view.detailCarouselView.GetCurrentPageIndex());
        Assert.Equal(1, view.viewModel.selectedIndex);
        // The page must hold the very object of the row at the same index, not merely one with an
        // equal name.
        var page = view.rectTransformList[1].sceneObject.GetComponent<LotteryPickUpVekDetail>();
        Assert.Same(view.viewModel.pickUpItemList[1].vek, page.VekData);
    }

    [Fact]
    public void Only_flagged_rows_carry_the_badge_a_swipe_selects_its_icon_and_the_try_out_waits_for_a_listener()
    {
        var view = WithoutGearPage(ItemType.VEK, ItemType.VEK, ItemType.VEK);
        var badge = new SceneObject("Badge", typeof(RectTransform));
        badge.transform.SetParent(view.transform, false);
        view.iconPickUp = (RectTransform)badge.transform;
        // The flag and the badge are set before Initialize, since the icons are made from the rows
        // there.
        view.viewModel.pickUpItemList[1].useIconPickUp = true;
        view.Initialize();
        Frames(2);

        // The badge is looked for as the icon's first child, by the start of its name so that a
        // copy with a suffix also counts. The child count is tested first because GetChild(0)
        // needs a child to exist.
        Assert.Equal(
            [false, true, false],
            view.pickUpIconButtonList.Select(entry =>
                entry.vekIconButton.transform.childCount > 0
                && entry.vekIconButton.transform.GetChild(0).sceneObject.name.StartsWith("Badge")
            )
        );

        // Setting the page and then calling the callback by hand takes the place of a finger
        // swipe. Selection must move to index 2 and leave just that row marked.
        view.detailCarouselView.SetCurentPageIndex(2);
        view.OnChangedCarouselPageCallback();
        Assert.Equal(2, view.viewModel.selectedIndex);
        Assert.Equal([false, false, true], view.viewModel.pickUpItemList.Select(row => row.vek.isSelected));

        // The first call has no listener and must simply do nothing. Once a listener is set, the
        // same call passes it the weapon of the selected page.
        view.OnClickVekTestPlay();
        VEK tried = null;
        view.viewModel.actVekTestPlay = vek => tried = vek;
        view.OnClickVekTestPlay();
        Assert.Same(view.viewModel.pickUpItemList[2].vek, tried);
    }

    // A block with its stat rows beneath it; the rows are found when it wakes, also in a copy of it.
    private static ZUIScripts.ZUICharacterInformation Block()
    {
        var block = SceneObject.CreateTemplate("Chara").AddComponent<ZUIScripts.ZUICharacterInformation>();
        // The order of these names is the order in which the rows are later read from paramList,
        // so the expected values 100 to 107 depend on it.
        foreach (var stat in new[] { "HP", "MP", "ATP", "DFP", "SOR", "MGR", "VIT", "LCK" })
        {
            var row = new SceneObject(stat, typeof(RectTransform));
            row.transform.SetParent(block.transform, false);
            var param = row.AddComponent<CharaInfoParam>();
            param.textParam = Text(row, "Value");
            var bonus = new SceneObject("Bonus", typeof(RectTransform));
            bonus.transform.SetParent(row.transform, false);
            param.upDownFrame = bonus.AddComponent<XIUIFrame>();
            param.textUp = Text(bonus, "Up");
            param.textDown = Text(bonus, "Down");
        }
        return block;
    }

    /// <summary>
    /// Puts the Text and the XIUIText on one child object and returns the latter, which is what the
    /// stat row keeps a reference to.
    /// </summary>
    private static XIUIText Text(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        holder.transform.SetParent(parent.transform, false);
        holder.AddComponent<Text>();
        return holder.AddComponent<XIUIText>();
    }

    [Fact]
    public void A_character_block_fills_its_eight_stat_rows_with_the_bonus_up_down_or_none()
    {
        var copy = EngineObject.Instantiate(Block());
        // The copy has to be active before Init, because waking is when it collects its rows.
        copy.sceneObject.SetActive(true);
        // Covers the three bonus cases: HP is raised by 12.5, ATP is lowered by 3, and the stats
        // left out keep a bonus of 0.
        var chara = new Character
        {
            HP = 12.5f,
            ATP = -3f,
            statusBase = new Status
            {
                HP = 100,
                MP = 101,
                ATP = 102,
                DFP = 103,
                SOR = 104,
                MGR = 105,
                VIT = 106,
                LCK = 107,
            },
        };

        copy.Init(chara);

        Assert.Equal(8, copy.paramList.Count);
        // The collected rows must lie beneath the copy; rows still pointing into the template
        // would show the same texts but fail here.
        Assert.All(copy.paramList, row => Assert.True(row.textParam.transform.IsChildOf(copy.transform)));
        Assert.Equal(
            ["100", "101", "102", "103", "104", "105", "106", "107"],
            copy.paramList.Select(row => row.textParam.Text)
        );
        // Frame 1 marks a raise (HP), 0 no change (MP) and 2 a drop (ATP). The drop's text keeps
        // its minus sign.
        Assert.Equal([1, 0, 2], copy.paramList.Take(3).Select(row => row.upDownFrame.Num));
        Assert.Equal(("12.5", "-3"), (copy.paramList[0].textUp.Text, copy.paramList[2].textDown.Text));
    }
}
