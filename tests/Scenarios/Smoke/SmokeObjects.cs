using Engine;

namespace Scenarios.Smoke;

/// <summary>The parts of the smoke scene that scenarios look at.</summary>
public sealed record SmokeObjects(
    SceneObject Root,
    SmokeCanvas Canvas,
    SurfaceQuad Button,
    IReadOnlyList<Spinner> Lamps
);
