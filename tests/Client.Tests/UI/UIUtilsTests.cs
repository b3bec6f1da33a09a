/*
 * Checks the text, view and label helpers of UIUtils against fixed inputs. The time tests compare
 * whole strings, and the remaining-time one first sets the server clock that the helper reads. The
 * view test needs the engine of UIScene, because destroying a view takes a frame to complete.
 */
using Nemor;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class UIUtilsTests : UIScene
{
    /// <summary>
    /// Units are cut down, not rounded: 59 seconds is 0 minutes and 29 hours is 1 day. A negative
    /// span shows as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "0分前")]
    [InlineData(-5, "0分前")]
    [InlineData(45 * 60, "45分前")]
    [InlineData(3600, "1時間前")]
    [InlineData(29 * 3600, "1日前")]
    public void ElapsedTimesShowTheirLargestWholeUnit(int seconds, string expected) =>
        Assert.Equal(expected, UIUtils.GetTimeSpanString(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(51 * 60, "2日")]
    [InlineData(3 * 60 + 5, "03:05")]
    [InlineData(-90, "-01:-30")]
    [InlineData(-3 * 24 * 60, "00:00")]
    public void RemainingTimesShowDaysOrHoursAndMinutesAndPastOnesTheirNegativeParts(int minutes, string expected)
    {
        ServerTime.SetServerTime(1_800_000_000);
        // The extra half minute points away from zero and keeps the value off a minute boundary,
        // so slight clock drift cannot change the text. Three days past has no hours or minutes
        // left over, hence 00:00.
        var expire = ServerTime.serverTime.AddMinutes(minutes).AddSeconds(minutes < 0 ? -30 : 30);

        Assert.Equal(expected, UIUtils.GetExpireRemainTimeString(expire));
        // Text that is not a date gives an empty string instead of an exception.
        Assert.Equal("", UIUtils.GetExpireRemainTimeString("いつか"));
    }

    [Fact]
    public void EscapedLineBreaksBecomeOneBreakOrGo()
    {
        Assert.Equal(
            "上" + Environment.NewLine + "中" + Environment.NewLine + "下",
            UIUtils.ConvertNewLineCode("上\\r\\n中\\n下")
        );
        Assert.Equal("上中下", UIUtils.RemoveNewLineCode("上\\r\\n中\\n下"));
        Assert.Equal("", UIUtils.ConvertNewLineCode(null));
        Assert.Equal(
            ("01:05", "00:00", "100:00"),
            (
                UIUtils.GetRankingClearTimeText(65),
                UIUtils.GetRankingClearTimeText(0),
                UIUtils.GetRankingClearTimeText(6000)
            )
        );
    }

    [Fact]
    public void HandlesAreDestroyedOnceAndAGoneViewFinishesAtOnce()
    {
        var handle = UIView.AddView(Template<CountingView>(), UIViewPriority.Modal);
        var kept = handle;
        UIUtils.DestroyUIView(ref handle);
        UIUtils.DestroyUIView(ref handle);
        Assert.Null(handle);
        // After this frame the view behind kept is gone, though the handle object itself is not
        // null. Both calls below must still run their callback at once.
        Host.RunFrame();

        var finished = 0;
        UIUtils.SafeContaintsOutUIView<CountingView, CountingModel>(kept, () => finished++);
        UIUtils.SafeContaintsOutUIView<CountingView, CountingModel>(null, () => finished++);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_player_written_text_is_drawn_with_its_tags_as_letters()
    {
        var label = new Engine.SceneObject("Name", typeof(Engine.UI.RectTransform)).AddComponent<Engine.UI.Text>();
        UIUtils.SetPlayerText(label, "<color=red>リオ");
        Assert.False(label.supportRichText);
        Assert.Equal("<color=red>リオ", label.text);
        Assert.Equal("<color=red>リオ".Length, label.characterCount);
        UIUtils.SetPlayerText(label, null);
        Assert.Equal("", label.text);
    }
}
