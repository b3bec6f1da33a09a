using Engine;

namespace Scenarios.World;

/// <summary>Receives the figures' clip events.</summary>
public sealed class MotionEvents : Behaviour
{
    public int wavesFinished { get; private set; }

    public void OnWaveEnd() => wavesFinished++;
}
