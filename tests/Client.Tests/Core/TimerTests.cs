/*
 * Drives the kernel's timers frame by frame and compares which actions fire, in what order and on
 * which frame. Each test opens a KernelScene, runs one frame, registers its timers and runs more
 * frames, while Fire notes the frame number with a name. The expected numbers are absolute, so
 * they hold only while the frame count starts afresh with each scene.
 */
using Engine;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class TimerTests
{
    private readonly List<string> fired = [];

    private void Fire(string name) => fired.Add(Time.frameCount + ":" + name);

    [Fact]
    public void OfTwoNeighboursDueTogetherTheSecondWaitsAFrameUnlessATimerSitsBetweenThem()
    {
        using var scene = new KernelScene();
        scene.Frames(1);
        var kernel = scene.Kernel;
        // Stopping a timer closes its gap while the walk moves on. Stopping a leaves b, c, late, d
        // and the walk goes on to c; stopping c leaves b, late, d and it goes on to d. So late is
        // passed over there, not d.
        kernel.DoOnce(0.01f, () => Fire("a"));
        kernel.DoOnce(0.01f, () => Fire("b"));
        kernel.DoOnce(0.01f, () => Fire("c"));
        kernel.DoOnce(10f, () => Fire("late"));
        kernel.DoOnce(0.01f, () => Fire("d"));

        scene.Frames(3);

        // b slides into a's slot when a stops, and is looked at next frame; d's neighbour is still there.
        Assert.Equal(["2:a", "2:c", "2:d", "3:b"], fired);
    }

    [Fact]
    public void DoNextFromAPrepareActionFiresOnTheNextFrame()
    {
        using var scene = new KernelScene();
        scene.Frames(1);
        // Frame 2 runs the prepare action, which registers the timer, and frame 3 fires it.
        scene.Kernel.PrepareStart(() => scene.Kernel.DoNext(() => Fire("next")));

        scene.Frames(3);

        Assert.Equal(["3:next"], fired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneShotTimerWhoseActionFailsIsNotRunAgain(bool gameTime)
    {
        using var scene = new KernelScene();
        scene.Frames(1);
        var errors = 0;
        void Count(LogMessage message) => errors += message.level is LogLevel.Error or LogLevel.Exception ? 1 : 0;
        Log.messageLogged += Count;
        try
        {
            void Failing()
            {
                Fire("failing");
                throw new InvalidOperationException("broken action");
            }
            if (gameTime)
            {
                // One battle step leaves a game delta that every later frame counts.
                scene.Kernel.Time.UpdateDeltaTime(1f / 60f);
                scene.Kernel.DoOnceGameTime(0f, Failing);
            }
            else
            {
                scene.Kernel.DoNext(Failing);
            }

            scene.Frames(4);
        }
        finally
        {
            Log.messageLogged -= Count;
        }

        Assert.Equal(["2:failing"], fired);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void AGameTimerCountsOnlyGameTime()
    {
        using var scene = new KernelScene();
        scene.Frames(1);
        var clock = scene.Kernel.Time;
        clock.IsStopGame = true;
        clock.UpdateDeltaTime(1f / 60f);
        scene.Kernel.DoOnceGameTime(0.04f, () => Fire("game"));
        scene.Frames(5);

        clock.IsStopGame = false;
        // Two steps give about 0.033 s, short of 0.04 s; the third gives 0.05 s on frame 9, after
        // one frame of setup and five stopped ones. The fourth shows that the timer does not fire
        // again.
        for (var step = 0; step < 4; step++)
        {
            clock.UpdateDeltaTime(1f / 60f);
            scene.Frames(1);
        }

        Assert.Equal(["9:game"], fired);
    }
}
