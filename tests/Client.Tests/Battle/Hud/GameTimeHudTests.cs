using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// A scene for HUD parts that count game time: frames step the game clock by one slice each, and the clock is left
/// running when the test ends.
/// </summary>
public abstract class GameTimeHudTests : IDisposable
{
    protected readonly KernelScene scene = new();

    public void Dispose()
    {
        Kernel.I.Time.IsStopGame = false;
        scene.Dispose();
    }

    protected void GameFrames(int count, Action eachFrame = null)
    {
        for (var i = 0; i < count; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(Kernel.TIMESLICE);
            scene.Frames(1);
            eachFrame?.Invoke();
        }
    }
}
