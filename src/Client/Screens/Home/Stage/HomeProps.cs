using Corvel.MotionEngine;
using Engine;

/// <summary>
/// The camp's own scenery beside the map kit's: tents, a log to sit on, the stone ring of a fire and a pennant.
/// Each stands on y = 0 at its origin; a colour in the recipe replaces the prop's main colour.
/// </summary>
public static class HomeProps
{
    private static readonly string[] Kinds = ["tent", "log", "fire_ring", "pennant"];

    public static bool IsKnown(string kind) => System.Array.IndexOf(Kinds, kind) >= 0;

    public static void Add(MeshBuilder mesh, string kind, Vector3 at, float yaw, float scale, string color)
    {
        var turn = Quaternion.Euler(0f, yaw, 0f);
        void Box(float x, float y, float z, float w, float h, float d, string c, float taper = 1f, float tilt = 0f) =>
            mesh.Box(
                at + turn * (new Vector3(x, y, z) * scale),
                new Vector3(w, h, d) * scale,
                RecipeValues.Color(c),
                0,
                taper,
                turn * Quaternion.Euler(tilt, 0f, 0f)
            );
        var main = string.IsNullOrEmpty(color) ? null : color;
        // Most of the camp's props give no colour and keep their kind's own; a tent may be dyed.
        switch (kind)
        {
            case "tent":
                Box(0f, 0.75f, 0f, 2.2f, 1.5f, 2.4f, main ?? "#d9c7a0", 0.04f);
                Box(0f, 0.5f, -1.21f, 0.7f, 1f, 0.04f, "#3b2f4a", 0.3f);
                Box(0f, 1.62f, 0f, 0.08f, 0.3f, 0.08f, "#6b4a32");
                break;
            case "log":
                Box(0f, 0.2f, 0f, 1.6f, 0.36f, 0.38f, main ?? "#7a5236");
                Box(0.81f, 0.2f, 0f, 0.04f, 0.3f, 0.3f, "#c99a6a");
                Box(-0.81f, 0.2f, 0f, 0.04f, 0.3f, 0.3f, "#c99a6a");
                break;
            case "fire_ring":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * 45f * Mathf.Deg2Rad;
                    Box(Mathf.Cos(a) * 0.55f, 0.1f, Mathf.Sin(a) * 0.55f, 0.3f, 0.2f, 0.26f, main ?? "#8a8596", 0.8f);
                }
                Box(0f, 0.08f, 0f, 0.9f, 0.06f, 0.12f, "#5b3d2a", 1f, 0f);
                Box(0f, 0.1f, 0f, 0.12f, 0.06f, 0.9f, "#5b3d2a");
                break;
            case "pennant":
                Box(0f, 1.4f, 0f, 0.08f, 2.8f, 0.08f, "#6b4a32");
                Box(0.36f, 2.45f, 0f, 0.66f, 0.5f, 0.03f, main ?? "#ffb547", 0.4f);
                break;
        }
    }
}
