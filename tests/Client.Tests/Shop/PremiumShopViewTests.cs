/*
 * Checks how the pass tab keeps its list of entries in step with the models through Init and later
 * Rebuild calls. The constructor builds a scroll area, its content and one entry template by hand,
 * and each test then drives the view and reads viewList, the scroll flags and the entry's own
 * parts. Init has to come first, and Rebuild then reuses, adds or drops entries. The helpers give
 * each model a price made from its id, so an entry shows which model it holds.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Shop;

/// <summary>The pass tab's entries over rebuilds: entries kept, added or dropped from the front, and the scrolling.</summary>
public sealed class PremiumShopViewTests : UIScene
{
    private readonly ModalHCShopPremiumShopView view;

    public PremiumShopViewTests()
    {
        var root = new SceneObject("Premium");
        root.AddComponent<RectTransform>();
        var scroll = root.AddComponent<ScrollArea>();
        var content = new SceneObject("Content");
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.SetParent(root.transform, false);
        // A recognisable offset that is not zero: the tests expect to find it in
        // scrollContentOffsetMin after Init, and zero on the content itself once scrolling stops.
        contentRect.offsetMin = new Vector2(0, -300);
        scroll.content = contentRect;
        view = root.AddComponent<ModalHCShopPremiumShopView>();
        view.scrollRect = scroll;
        view.scrollContentSizeFitter = content.AddComponent<SizeFitter>();
        view.premiumPassTemplate = PassTemplate(root.transform);
    }

    /// <summary>
    /// Wires by hand the parts of an entry that the tests read or the view fills. The labels given
    /// to the two frames are the names that Shown compares with later, so both must change
    /// together.
    /// </summary>
    private static ModalHCShopPremiumPass PassTemplate(Transform parent)
    {
        var pass = new SceneObject("Pass");
        pass.AddComponent<RectTransform>().SetParent(parent, false);
        var entry = pass.AddComponent<ModalHCShopPremiumPass>();
        entry.bannerImage = Child(pass, "Banner").AddComponent<LoadImage>();
        var price = Child(pass, "Price");
        price.AddComponent<Text>();
        entry.textPrice = price.AddComponent<XIUIGlyphText>();
        entry.closeAt = Child(pass, "CloseAt");
        var closeAtText = Child(entry.closeAt, "Text");
        closeAtText.AddComponent<Text>();
        entry.textCloseAt = closeAtText.AddComponent<XIUIText>();
        entry.periodLabelFrame = Frame(pass, "Period", "OnSale", "Held");
        entry.buyButton = Child(pass, "Buy").AddComponent<ZUIScripts.ButtonExtends>();
        entry.buyButtonFrame = Frame(pass, "BuyFrame", "enabled", "disabled");
        return entry;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<RectTransform>().SetParent(parent.transform, false);
        return child;
    }

    private static XIUIFrame Frame(SceneObject parent, string name, params string[] frames)
    {
        var holder = Child(parent, name);
        var frame = holder.AddComponent<XIUIFrame>();
        // FrameKeys is filled here by hand, with one child object for each label in the given
        // order.
        foreach (var label in frames)
            frame.FrameKeys.Add(Child(holder, label));
        return frame;
    }

    /// <summary>
    /// The defaults describe a pass that is not held, cannot be extended and has no closing date.
    /// The price comes from the id, so "b" gives "¥b".
    /// </summary>
    private static ModalHCShop.PremiumPass Pass(
        string id,
        bool purchased = false,
        bool extendable = false,
        string closeAt = ""
    ) =>
        new()
        {
            productId = id,
            price = "¥" + id,
            isPurchased = purchased,
            isAvailableExtenstion = extendable,
            closeAt = closeAt,
        };

    /// <summary>
    /// Single throws unless exactly one frame is active, so this also checks that the other frames
    /// were switched off.
    /// </summary>
    private static bool Shown(XIUIFrame frame, string label) => frame.FrameKeys.Single(f => f.activeSelf).name == label;

    [Fact]
    public void A_held_pass_that_cannot_be_extended_is_off_until_a_rebuild_puts_an_extendable_one_in_its_place()
    {
        view.Init([Pass("a", purchased: true)]);
        var entry = Assert.Single(view.viewList);
        Assert.False(entry.buyButton.IsEnabled);
        Assert.True(Shown(entry.buyButtonFrame, "disabled") && Shown(entry.periodLabelFrame, "Held"));
        // The model's closeAt is the empty string, which hides the whole date part instead of
        // showing an empty label.
        Assert.False(entry.closeAt.activeSelf);

        // One model replaces one model, so the same entry object is filled again. Everything the
        // first model switched off, the button and the date part included, has to be switched back
        // on.
        view.Rebuild([Pass("b", purchased: true, extendable: true, closeAt: "2026/01/31まで")]);

        Assert.Same(entry, Assert.Single(view.viewList));
        Assert.True(entry.buyButton.IsEnabled);
        // The pass is held, yet the label reads "OnSale": being extendable outweighs being
        // purchased, for the label as well as for the button.
        Assert.True(Shown(entry.buyButtonFrame, "enabled") && Shown(entry.periodLabelFrame, "OnSale"));
        Assert.Equal("¥b", entry.textPrice.Text);
        Assert.True(entry.closeAt.activeSelf);
        Assert.Equal("2026/01/31まで", entry.textCloseAt.Text);
    }

    [Fact]
    public void Three_passes_rebuilt_to_one_keep_the_last_entry_and_stop_scrolling_unresized()
    {
        view.Init([Pass("a"), Pass("b"), Pass("c")]);
        Assert.True(view.scrollRect.vertical);
        Assert.Equal(new Vector2(0, -300), view.scrollContentOffsetMin);
        // Kept so that the test can tell which of the three objects survives, not only how many.
        var third = view.viewList[2];

        view.Rebuild([Pass("d")]);

        // Going from three to one drops two entries from the front, those of "a" and "b". The
        // entry made for "c" stays and takes the model "d".
        Assert.Same(third, Assert.Single(view.viewList));
        Assert.Equal("d", third.ViewModel.productId);
        Assert.False(view.scrollRect.vertical);
        Assert.Equal(SizeFitter.FitMode.Unconstrained, view.scrollContentSizeFitter.verticalFit);
        // With scrolling off, the fitter no longer sizes the content and the offset goes to zero.
        // Both must happen, or the content would keep its size from the longer list.
        Assert.Equal(Vector2.zero, view.scrollRect.content.offsetMin);
    }

    [Fact]
    public void A_tab_opened_without_passes_makes_the_entries_when_a_rebuild_brings_them()
    {
        // An Init without passes must still leave the view able to make entries, since the Rebuild
        // below starts from an empty list.
        view.Init([]);
        Assert.Empty(view.viewList);

        view.Rebuild([Pass("a"), Pass("b")]);

        Assert.Equal(["a", "b"], view.viewList.Select(v => v.ViewModel.productId));
        Assert.All(view.viewList, v => Assert.True(v.sceneObject.activeSelf));
        Assert.True(view.scrollRect.vertical);
        Assert.Equal(SizeFitter.FitMode.PreferredSize, view.scrollContentSizeFitter.verticalFit);
        // The stored offset must still be the constructor's -300 after the empty Init, because it
        // is the value that belongs to the scrolling layout.
        Assert.Equal(new Vector2(0, -300), view.scrollContentOffsetMin);
    }
}
