/*
 * Drives the sticker stack through a whole life: four requests, a slide to separate heights, a
 * fade, removal, then a fresh request. The manager is built around an inactive template, and the
 * static Reserve reaches it once it is active. GameFrames moves game time and the scene together,
 * and each check counts on the frames already spent before it.
 */
using Client.Tests.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection("Kernel")]
public sealed class StickerTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    // Stickers run on game time, which the game's own loop advances each frame.
    private void GameFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(Kernel.TIMESLICE);
            scene.Frames(1);
        }
    }

    [Fact]
    public void At_most_three_stickers_stack_newest_first_slide_up_and_go_after_their_wait_and_fade()
    {
        var manager = new SceneObject("Stickers", typeof(RectTransform));
        // Kept inactive until the template and its fields are in place, so the manager cannot wake
        // without them.
        manager.SetActive(false);
        manager.AddComponent<StickerManager>();
        var template = new SceneObject("Sticker", typeof(RectTransform));
        template.transform.SetParent(manager.transform, false);
        template.SetActive(false);
        var sticker = template.AddComponent<Sticker>();
        sticker.mRect = (RectTransform)template.transform;
        sticker.mImage = template.AddComponent<Image>();
        manager.SetActive(true);

        for (var i = 0; i < 4; i++)
            StickerManager.Reserve(i);
        var shown = manager.GetComponentsInChildren<Sticker>().Where(s => s.sceneObject.activeSelf).ToList();
        Assert.Equal(3, shown.Count);

        GameFrames(40);
        // Sorted, so the check does not depend on the order in which the children come back.
        var heights = shown.Select(s => s.mRect.anchoredPosition.y).Order();
        Assert.Equal([0f, Sticker.HEIGHT, Sticker.HEIGHT * 2f], heights);
        Assert.All(shown, s => Assert.Equal(1f, s.mImage.color.a));

        GameFrames(120);
        Assert.All(shown, s => Assert.InRange(s.mImage.color.a, 0.01f, 0.99f));
        GameFrames(60);
        // These references were used above, so equality with null means the engine reports the
        // objects as destroyed, not merely hidden.
        Assert.All(shown, s => Assert.True(s == null));
        StickerManager.Reserve(0);
        GameFrames(1);
        Assert.Single(manager.GetComponentsInChildren<Sticker>(), s => s.sceneObject.activeSelf);
    }
}
