/*
 * Calls the clip behaviours directly, standing in for the timeline that would start, process and
 * stop them. Loop pairs a player with a behaviour, and the tests set the player's time by hand and
 * read back where the behaviour moved it. Taps go through the input injector and need a frame
 * before ProcessFrame can see them. The talk test relies on a static line counter shared by all
 * behaviours.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The loop clip that waits for a tap and the talk clip that walks through the exchange.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TimelineClipTests : UIScene
{
    private static (TimelinePlayer player, TimelineLoopBehaviour loop) Loop()
    {
        var player = new SceneObject("Timeline").AddComponent<TimelinePlayer>();
        var loop = (TimelineLoopBehaviour)new TimelineLoopAsset().CreateBehaviour(player);
        return (player, loop);
    }

    /// <summary>
    /// Leaves the button pressed; the caller releases it after ProcessFrame has run.
    /// </summary>
    private void Tap()
    {
        Input.injector.PointerButton(0, true);
        Frames(1);
    }

    [Fact]
    public void A_loop_repeats_until_a_tap_then_runs_out()
    {
        var (player, loop) = Loop();
        player.time = 4f;
        loop.OnClipStart(player);
        player.time = 6f;
        // Without a tap, stopping at 6 sends the player back to 4, where the clip started.
        loop.OnClipStop(player);
        Assert.Equal(4f, player.time);

        // On this second pass the end is known from the first stop, so the tap jumps to 6. The
        // stop then leaves the time alone and sets isLoop again for the next use.
        loop.OnClipStart(player);
        Tap();
        loop.ProcessFrame(player);
        Input.injector.PointerButton(0, false);
        Assert.Equal(6f, player.time);
        loop.OnClipStop(player);
        Assert.Equal(6f, player.time);
        Assert.True(loop.isLoop);
    }

    /// <summary>
    /// No stop has happened yet, so there is no recorded end to jump to. The tap moves the player
    /// 1.7 past the clip's start, from 4 to 5.7, and ends the loop.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_in_the_first_pass_skips_into_the_clip(bool byFinger)
    {
        var (player, loop) = Loop();
        player.time = 4f;
        loop.OnClipStart(player);
        if (byFinger)
        {
            Input.injector.Touch(3, TouchPhase.Began, new Vector2(375f, 667f));
            Frames(1);
        }
        else
            Tap();
        loop.ProcessFrame(player);
        if (byFinger)
            Input.injector.Touch(3, TouchPhase.Ended, new Vector2(375f, 667f));
        else
            Input.injector.PointerButton(0, false);
        Frames(2);
        Assert.Equal(5.7f, player.time, 4);
        Assert.False(loop.isLoop);
    }

    [Fact]
    public void A_finger_held_from_before_the_clip_is_no_tap()
    {
        var (player, loop) = Loop();
        Input.injector.Touch(3, TouchPhase.Began, new Vector2(375f, 667f));
        // These frames age the touch, so it is already held, not newly begun, when the clip
        // starts.
        Frames(2);
        player.time = 4f;
        loop.OnClipStart(player);
        loop.ProcessFrame(player);
        Input.injector.Touch(3, TouchPhase.Ended, new Vector2(375f, 667f));
        Frames(2);
        Assert.Equal(4f, player.time);
        Assert.True(loop.isLoop);
    }

    [Fact]
    public void The_sixth_talk_clip_shows_the_first_line_again()
    {
        // The counter is static, so it is reset here and again at the end to keep other tests from
        // starting on a later line.
        TalkUpdateBehaviour.talkID = 0;
        var text = new SceneObject("Line", typeof(RectTransform)).AddComponent<Text>();
        var name = new SceneObject("Name", typeof(RectTransform)).AddComponent<Text>();
        var talk = new TalkUpdateBehaviour { nameText = name, messageText = text };
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            talk.OnClipStart(null);
            shown.Add(text.text);
        }
        // Five distinct lines come first, then the sixth start wraps round to the first.
        Assert.Equal(shown[0], shown[5]);
        Assert.Equal(5, shown.Take(5).Distinct().Count());
        TalkUpdateBehaviour.talkID = 0;
    }
}
