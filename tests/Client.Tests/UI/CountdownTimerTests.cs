/*
 * Checks a countdown component in two ways: Format is called directly with one time per accuracy,
 * and a played count is stepped frame by frame until its timed event and its end event have both
 * reported into one list, which fixes their order.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class CountdownTimerTests : UIScene
{
    /// <summary>
    /// Units finer than the accuracy are left out: 3723 s is 1 h 2 min 3 s and gives 01:02. 90000 s
    /// is 25 h, so one day and one hour, written without padding.
    /// </summary>
    [Theory]
    [InlineData(AnimationCountdownTimer.Accuracy.SecondMilliSecond, 65.25f, "65.250")]
    [InlineData(AnimationCountdownTimer.Accuracy.MinutesSecond, 125f, "02:05")]
    [InlineData(AnimationCountdownTimer.Accuracy.HourMinutes, 3723f, "01:02")]
    [InlineData(AnimationCountdownTimer.Accuracy.DayHour, 90000f, "1:01")]
    public void TimesAreWrittenByTheirAccuracy(AnimationCountdownTimer.Accuracy accuracy, float time, string text)
    {
        var timer = new SceneObject("Timer").AddComponent<AnimationCountdownTimer>();
        timer.m_Accuraty = accuracy;

        Assert.Equal(text, timer.Format(time));
    }

    [Fact]
    public void ACountdownRaisesItsTimedEventAndEndsOnItsTarget()
    {
        var holder = new SceneObject("Timer", typeof(RectTransform));
        var timer = holder.AddComponent<AnimationCountdownTimer>();
        timer.m_Text = holder.AddComponent<Text>();
        timer.SetCountValue(3f, 0f);
        var raised = new List<string>();
        var atOne = new EngineEvent();
        atOne.AddListener(() => raised.Add("one"));
        timer.AddEvent(1, atOne);
        timer.m_CountEndEvent.AddListener(() => raised.Add("end"));

        timer.Play();
        Frames(200);

        Assert.Equal(["one", "end"], raised);
        Assert.Equal("00:00", timer.m_Text.text);
    }
}
