using Engine;

namespace Scenarios.Story;

/// <summary>Steps a story player once a frame, as a screen machine's per-frame update does.</summary>
public sealed class ScenarioPlayerDriver : Behaviour
{
    public Nemor.ScenarioPlayer player;

    protected override void Update() => player?.Update(Time.deltaTime);
}
