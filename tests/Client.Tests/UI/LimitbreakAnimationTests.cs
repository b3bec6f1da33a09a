/*
 * Runs the limit-break staging from naming the character to its end event, on an inactive object,
 * and counts finish calls and load notifications.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The limit-break staging around a preview that is never enabled, so no model loads.</summary>
public sealed class LimitbreakAnimationTests : UIScene
{
    [Fact]
    public void The_character_is_named_once_and_the_end_event_finishes_and_drops_the_load_listeners()
    {
        var root = new SceneObject("Limitbreak", typeof(RectTransform));
        root.SetActive(false);
        var preview = root.AddComponent<CharacterRenderTexture>();
        var staging = root.AddComponent<LimitbreakCharacterAnimation>();
        staging.m_characterRenderTexture = preview;
        var finished = 0;
        var loads = 0;
        preview.OnLoad.AddListener(() => loads++);
        staging.OnFinish = () => finished++;

        staging.Initialize("ch101");
        // The second name must be ignored, so ch101 stays.
        staging.Initialize("ch102");
        Assert.Equal("ch101", preview.ModelName);
        staging.StartAnimation();
        // No model is loaded here, so the motion event has nothing to play and must pass quietly.
        staging.PlayMotionCrossFade(new AnimationEvent { stringParameter = "win", floatParameter = 0.2f });
        staging.EndAnimation();
        // EndAnimation has removed the listener added above, so raising the event leaves loads at
        // 0.
        preview.OnLoad.Invoke();

        Assert.Equal(1, finished);
        Assert.Equal(0, loads);
    }
}
