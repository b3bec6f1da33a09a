/*
 * Builds the purchase confirmation view by hand on bare scene objects, gives it a view model and
 * checks what Initialize and OnSuccessBuy leave in its fields. View wires the components, Product
 * makes a hard-currency model of a given kind, and Confirm records sound keys instead of playing
 * them. Every case makes its own view, so no state passes from one to the next. The expected frame
 * numbers follow the order in which View names the frames.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using HCType = Nemor.ViewModel.ModalShopConfirm.HCShopItem.Type;

namespace Client.Tests.Shop;

/// <summary>
/// The purchase confirmation's hard-currency layout: the product's kind picks the thumbnail's frame and which of the
/// two pictures shows the product; the sold sound belongs to the token shop only.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ModalShopConfirmViewTests : UIScene
{
    private sealed class Confirm : ModalShopConfirmUIView
    {
        public readonly List<string> played = [];

        /// <summary>
        /// Keeps the key in a list, so a test can check both that a sound was asked for and that
        /// none was.
        /// </summary>
        public override void PlaySe(string key) => played.Add(key);
    }

    /// <summary>
    /// The named children are in place before the XIUIFrame is added. Their order matters: the
    /// tests compare Num with a position in this list, so for the thumbnail Gem is 0, Package 1 and
    /// Premium 2.
    /// </summary>
    private static XIUIFrame Frames(Component parent, string name, params string[] frames)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        holder.transform.SetParent(parent.transform, worldPositionStays: false);
        foreach (var frame in frames)
            new SceneObject(frame, typeof(RectTransform)).transform.SetParent(holder.transform, false);
        return holder.AddComponent<XIUIFrame>();
    }

    private static Confirm View(ModalShopConfirm model)
    {
        var view = new SceneObject("Confirm", typeof(RectTransform)).AddComponent<Confirm>();
        view.shopItemContainer = Frames(view, "Layouts", "HC", "Token");
        view.textItemName = Child<Text>(view, "Name");
        view.textPrice = Child<Text>(view, "Price");
        view.possessionContainer = Child<RectTransform>(view, "Possession").sceneObject;
        view.lawButtonContainer = Child<RectTransform>(view, "Laws").sceneObject;
        view.hcShopThumbnailFrame = Frames(view, "Thumbnail", "Gem", "Package", "Premium");
        view.hcShopThumbnail = view.hcShopThumbnailFrame.sceneObject;
        // The two pictures sit at different depths: the gem picture is a child of frame 0, the
        // package picture is on frame 1 itself. Both indices depend on the frame names given
        // above.
        view.gemThumbnail = Child<LoadImage>(view.hcShopThumbnailFrame.transform.GetChild(0), "Thumb");
        view.packageThumbnail = view.hcShopThumbnailFrame.transform.GetChild(1).sceneObject.AddComponent<LoadImage>();
        // A marker that tells a picture left alone from one that was written: the Premium case
        // expects both to still read "before".
        view.gemThumbnail.assetString = "before";
        view.packageThumbnail.assetString = "before";
        view.textHCShopInfo = Child<Text>(view, "Info");
        view.warningMessage = Child<Text>(view, "Warning");
        view.viewModel = model;
        return view;
    }

    private static ModalShopConfirm Product(HCType type) =>
        new()
        {
            shopType = ModalShopConfirm.ShopType.HCShop,
            itemName = "灯火の支度パック",
            price = "¥0",
            hcShopItem = new ModalShopConfirm.HCShopItem
            {
                type = type,
                assetString = "bn0101",
                itemInfo = "おまけ 300個つき。",
            },
        };

    /// <summary>
    /// Traced for Package: frame 1 is chosen, the gem picture keeps "before", the package picture
    /// becomes "bn0101", and this kind alone shows the warning.
    /// </summary>
    [Theory]
    [InlineData(HCType.Gem, 0, "bn0101", "before", false)]
    [InlineData(HCType.Package, 1, "before", "bn0101", true)]
    [InlineData(HCType.Premium, 2, "before", "before", false)]
    public void The_products_kind_picks_its_frame_and_the_picture_that_shows_it(
        HCType type,
        int frame,
        string gemPicture,
        string packagePicture,
        bool warned
    )
    {
        var view = View(Product(type));

        view.Initialize();

        Assert.Equal(frame, view.hcShopThumbnailFrame.Num);
        Assert.Equal((gemPicture, packagePicture), (view.gemThumbnail.assetString, view.packageThumbnail.assetString));
        Assert.Equal(warned, view.warningMessage.sceneObject.activeSelf);
        Assert.True(view.hcShopThumbnail.activeSelf && view.lawButtonContainer.activeSelf);
        Assert.False(view.possessionContainer.activeSelf);
        // Index 0 is "HC" in the "HC", "Token" layout pair.
        Assert.Equal(0, view.shopItemContainer.Num);
        Assert.Equal(
            ("灯火の支度パック", "¥0", "おまけ 300個つき。"),
            (view.textItemName.text, view.textPrice.text, view.textHCShopInfo.text)
        );
    }

    [Fact]
    public void Only_a_token_shop_purchase_sounds_when_it_goes_through()
    {
        var hard = View(Product(HCType.Gem));
        hard.OnSuccessBuy();
        Assert.Empty(hard.played);

        // No shopType is set here, so this case relies on the enum's default value being handled
        // as the token shop.
        var token = View(new ModalShopConfirm());
        token.OnSuccessBuy();
        Assert.Equal(["anim_popup_sold_open"], token.played);
    }
}
