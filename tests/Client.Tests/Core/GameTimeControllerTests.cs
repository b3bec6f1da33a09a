/*
 * Tests the game clock's countdown, clear time and slow-motion effects. The slow-motion tests need
 * an EngineHost with virtual time, since the effect counts down in engine time and not in the
 * delta handed to the clock. Their frames run in a fixed order: the host's frame, then
 * UpdateHitSlow to settle the rate, then UpdateDeltaTime to apply it. The host shares statics with
 * other tests, hence the "Kernel" collection.
 */
using Engine;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class GameTimeControllerTests
{
    private const float Step = 1f / 60f;
    private readonly GameTimeController clock = new();

    [Theory]
    [InlineData(0, 0, 6000f, 100, 0)]
    [InlineData(1, 30, 90f, 1, 30)]
    public void TheLimitIsSetInMinutesAndSeconds(int minute, int second, float limit, int shownMinute, int shownSecond)
    {
        clock.InitTimeLimit(minute, second);

        Assert.Equal(
            (limit, shownMinute, shownSecond),
            (clock.GetTimeLimit(), clock.GetTimeLimitMinute(), clock.GetTimeLimitSecond())
        );
    }

    [Fact]
    public void TheLimitStopsAtZeroWhileTheClearTimeGoesOn()
    {
        clock.InitTimeLimit(0, 1);
        // Both updates use this same delta: the limit goes 1 - 0.75 = 0.25 and is then held at 0
        // instead of reaching -0.5, while the clear time adds up to 1.5.
        clock.UpdateDeltaTime(0.75f);

        clock.UpdateTimeLimit();
        clock.UpdateTimeLimit();

        Assert.Equal(0f, clock.GetTimeLimit());
        Assert.True(clock.IsTimeOver());
        Assert.Equal(1.5f, clock.GetClearTime());
    }

    [Fact]
    public void HalfASecondShortOfAMinuteShowsFiftyNineSeconds()
    {
        clock.InitTimeLimit(0, 59);
        // A negative delta lengthens the limit to 59.5 s. The display must cut this to 59, since
        // rounding would give 60.
        clock.UpdateDeltaTime(-0.5f);
        clock.UpdateTimeLimit();

        Assert.Equal((0, 59), (clock.GetTimeLimitMinute(), clock.GetTimeLimitSecond()));
    }

    [Fact]
    public void AHitSlowRunsGameTimeAtItsRateForItsRealLength()
    {
        using var host = new EngineHost(virtualTime: true);
        host.RunFrame(Step);
        // Six frames at 1/60 s make up the slow's length, so the seventh update is back at full
        // rate.
        clock.SetHitSlow(0.1f, 6, 0);
        var rates = new List<float>();

        for (var frame = 0; frame < 8; frame++)
        {
            host.RunFrame(Step);
            clock.UpdateHitSlow();
            clock.UpdateDeltaTime(Step);
            rates.Add(MathF.Round(clock.GameDeltaTime / Step, 3));
        }

        Assert.Equal([0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 1f, 1f], rates);
    }

    [Fact]
    public void AStoppedClockGivesNoGameTimeWhileAHitSlowStillCountsDown()
    {
        using var host = new EngineHost(virtualTime: true);
        host.RunFrame(Step);
        clock.SetHitSlow(0.5f, 2, 0);
        clock.IsStopGame = true;

        for (var frame = 0; frame < 3; frame++)
        {
            host.RunFrame(Step);
            clock.UpdateHitSlow();
            clock.UpdateDeltaTime(Step);
            Assert.Equal(0f, clock.GameDeltaTime);
        }
        // The two-frame slow ran out during the three stopped frames, so the resumed clock gives a
        // whole Step and not half of one.
        clock.IsStopGame = false;
        clock.UpdateDeltaTime(Step);

        Assert.Equal(Step, clock.GameDeltaTime);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void ASecondHitSlowIsQueuedOnlyWhenTheGateAllowsHitStop(bool hitstop, float rate)
    {
        using var host = new EngineHost(virtualTime: true);
        // The switch is set before the slow is queued and started; with it off, the queued slow
        // has no effect and the rate stays 1.
        GatekeeperInstaller.InstallBuiltInDefault().OverrideConfig("hitstop", hitstop);
        host.RunFrame(Step);
        clock.SetHitSlowNext(0.5f, 60, 0);

        clock.NextHitSlow();
        host.RunFrame(Step);
        clock.UpdateHitSlow();
        clock.UpdateDeltaTime(Step);

        Assert.Equal(rate, clock.GameDeltaTime / Step, 3);
    }
}
