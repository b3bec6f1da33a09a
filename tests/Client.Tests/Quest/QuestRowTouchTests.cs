/*
 * Sends a press, a release and a click through a quest row's long-press button and counts how
 * often the row reports a click. The scene given to Init varies in its isLocked and
 * isUnlockAnimation flags, and only a locked row without the unlock animation swallows the tap.
 * The button's click is wired to the row by hand, so the count covers both of them.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Scene = Nemor.ViewModel.Scene;

namespace Client.Tests.Quest;

/// <summary>A quest row of the chapter and event lists answers a tap only while its quest is open.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class QuestRowTouchTests : UIScene
{
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void ALockedRowTakesNoTapUntilItsUnlockPlays(bool locked, bool unlocking, int taps)
    {
        var holder = new SceneObject("Template", typeof(RectTransform));
        var button = holder.AddComponent<LongPressButton>();
        button.longPressThresholdTime = 0.5f;
        button.dragStartingDistance = 15f;
        var row = holder.AddComponent<QuestMainStoryScene>();
        row.button = button;
        var tapped = 0;
        row.onClickScene.AddListener(_ => tapped++);
        button.onClick.AddListener(_ => row.OnClickRow(null!));
        row.Init(
            new Scene
            {
                category = Scene.QuestCategory.BATTLE,
                level = 1,
                isLocked = locked,
                isUnlockAnimation = unlocking,
            },
            Nemor.ViewModel.QuestMainStory.InfoType.Info
        );

        // Down, up and click follow at once, so the press ends well before the 0.5 threshold and
        // stays a tap.
        var press = new PointerEvent(null) { button = PointerButton.Left };
        button.OnPointerDown(press);
        button.OnPointerUp(press);
        button.OnPointerClick(press);

        Assert.Equal(taps, tapped);
    }
}
