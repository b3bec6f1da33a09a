using Engine;

namespace Scenarios.Smoke;

/// <summary>A square of side 1 centred on the origin, facing the camera, with UVs from 0 to 1.</summary>
public static class UnitQuad
{
    public static Mesh Create() =>
        new()
        {
            vertices =
            [
                new Vector3(-0.5f, -0.5f, 0f),
                new Vector3(0.5f, -0.5f, 0f),
                new Vector3(0.5f, 0.5f, 0f),
                new Vector3(-0.5f, 0.5f, 0f),
            ],
            uv = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
}
