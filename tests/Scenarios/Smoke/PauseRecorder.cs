using Engine;

namespace Scenarios.Smoke;

/// <summary>Keeps the pause and resume messages the game received, in order.</summary>
public sealed class PauseRecorder : Behaviour
{
    public List<bool> messages { get; } = [];

    protected override void OnApplicationPause(bool paused) => messages.Add(paused);
}
