/*
 * Fills a price slot that already shows pictures from an earlier use, and checks that nothing of
 * them remains. FillSlot writes to both the slot's balloon and the item image of the button face,
 * so both start with an old asset name.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Lottery;

/// <summary>A price slot filled again by the carousel or the result, from a button without pictures.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LotteryPriceSlotTests : Client.Tests.UI.UIScene
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_button_without_a_balloon_or_pay_picture_clears_the_ones_the_slot_showed_before(string? picture)
    {
        var slot = new SceneObject("Slot", typeof(RectTransform)).AddComponent<LotteryTopGroupButton>();
        slot.balloon = slot.sceneObject.AddComponent<LoadImage>();
        // Without an old name here, a fill that skipped missing pictures would pass unnoticed.
        slot.balloon.assetString = "balloon_step";
        var face = new SceneObject("Face", typeof(RectTransform)).AddComponent<LotteryTopGroupButtonBase>();
        face.itemImage = face.sceneObject.AddComponent<LoadImage>();
        face.itemImage.assetString = "ticket";
        slot.btnList = [new LotteryTopGroupButton.Btn { baseList = [face] }];

        LotteryTopUIView.FillSlot(
            slot,
            7,
            new LotteryButton
            {
                lotteryButtonType = LotteryCommon.LotteryButtonType.Normal,
                balloonAssetString = picture,
                payItemAssetString = picture,
            },
            ["回", "連"],
            [Vector3.zero, Vector3.one]
        );

        // The incoming value is expected unchanged, so null stays null and is not turned into an
        // empty string.
        Assert.Equal(picture, slot.balloon.assetString);
        Assert.Equal(picture, face.itemImage.assetString);
        Assert.Equal(7u, slot.id);
    }
}
