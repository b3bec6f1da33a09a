/*
 * Appends simple coloured shapes for a named prop to a mesh builder that the caller owns. Add
 * works out one yaw rotation, and its local functions Box and Ball carry each shape from the
 * prop's own space into the mesh's space before the switch picks the shapes to draw. Height gives
 * a separate, unscaled estimate by the same names. MapSurround calls Add from parallel strips,
 * each with its own builders, so Add must go on writing only to the mesh it is given.
 */
using Engine;
using static Corvel.MotionEngine.RecipeValues;

/// <summary>
/// The scenery of the map themes, drawn from boxes and balls in flat two-tone colours: trees, pines, rocks, ruins,
/// lantern posts, glowing mushrooms, crystals and the like. Each prop stands on y = 0 at its origin.
/// </summary>
public static class MapProps
{
    /// <summary>
    /// A new kind needs an entry here and a case in Add, and also an arm in Height unless 1 suits
    /// it. MapSurround names "bush", "rock", "grass" and "stump" directly, so renaming one of those
    /// means changing it there too.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds =
    [
        "tree",
        "pine",
        "bush",
        "rock",
        "boulder",
        "pillar",
        "broken_pillar",
        "arch",
        "lantern",
        "beacon",
        "mushroom",
        "crystal",
        "stalagmite",
        "crate",
        "fence",
        "grass",
        "flower",
        "stump",
        "tomb",
        "banner",
    ];

    /// <summary>
    /// The match is exact and case-sensitive, like the switch in Add.
    /// </summary>
    public static bool IsKnown(string kind) => Kinds.Contains(kind);

    /// <summary>Adds the prop's shapes, turned by its yaw and scaled, around its place.</summary>
    public static void Add(MeshBuilder mesh, string kind, Vector3 at, float yaw, float scale)
    {
        var turn = Quaternion.Euler(0f, yaw, 0f);
        // The offset is scaled, then turned, then moved to the prop's place, so parts keep their
        // arrangement at any yaw and size: at scale 1.5 an offset of 1.6 becomes 2.4. The y given
        // is the box's centre, so a part standing on the ground has y at half its height. The tilt
        // is applied inside the yaw, about the prop's own x axis, and therefore leans the same way
        // relative to the prop however it is turned.
        void Box(
            float x,
            float y,
            float z,
            float w,
            float h,
            float d,
            string color,
            float taper = 1f,
            float tilt = 0f
        ) =>
            mesh.Box(
                at + turn * (new Vector3(x, y, z) * scale),
                new Vector3(w, h, d) * scale,
                Color(color),
                0,
                taper,
                turn * Quaternion.Euler(tilt, 0f, 0f)
            );
        // One value, r, serves both x and z, so a ball is round seen from above and only its
        // height differs, through ry.
        void Ball(float x, float y, float z, float r, float ry, string color, int sides = 7) =>
            mesh.Ball(
                at + turn * (new Vector3(x, y, z) * scale),
                new Vector3(r, ry, r) * scale,
                Color(color),
                0,
                sides,
                5,
                turn
            );
        // There is no default case: an unknown kind adds no shapes and raises no error, so a
        // caller that needs to know must ask IsKnown first.
        switch (kind)
        {
            case "tree":
                Box(0f, 0.9f, 0f, 0.35f, 1.8f, 0.35f, "#6b4a32", 0.8f);
                Ball(0f, 2.4f, 0f, 1.3f, 1.1f, "#4f8a3c");
                Ball(0.5f, 3.1f, 0.2f, 0.8f, 0.7f, "#67a84a");
                break;
            // The tiers overlap so that no gap shows between them: they span 0.8 to 2.2, 1.95 to
            // 3.25 and 3 to 4, and the trunk reaches 1, inside the lowest.
            case "pine":
                Box(0f, 0.5f, 0f, 0.3f, 1f, 0.3f, "#5b3d2a");
                Box(0f, 1.5f, 0f, 1.8f, 1.4f, 1.8f, "#2f6b4f", 0.45f);
                Box(0f, 2.6f, 0f, 1.3f, 1.3f, 1.3f, "#3b8060", 0.35f);
                Box(0f, 3.5f, 0f, 0.8f, 1f, 0.8f, "#4b9470", 0.1f);
                break;
            case "bush":
                Ball(0f, 0.45f, 0f, 0.8f, 0.5f, "#4e8f3e");
                Ball(0.45f, 0.6f, 0.1f, 0.45f, 0.4f, "#66a94d");
                break;
            case "rock":
                Ball(0f, 0.3f, 0f, 0.7f, 0.4f, "#8a8f9e", 6);
                break;
            case "boulder":
                Ball(0f, 0.8f, 0f, 1.4f, 1f, "#7b7f8f", 6);
                Ball(0.6f, 1.3f, 0.3f, 0.6f, 0.5f, "#9398a8", 6);
                break;
            // The shaft spans 0.3 to 3.1, starting on top of the base and ending just inside the
            // cap, which begins at 3.05.
            case "pillar":
                Box(0f, 0.15f, 0f, 1.1f, 0.3f, 1.1f, "#b9b1a0");
                Box(0f, 1.7f, 0f, 0.8f, 2.8f, 0.8f, "#d8cfba");
                Box(0f, 3.2f, 0f, 1.1f, 0.3f, 1.1f, "#b9b1a0");
                break;
            case "broken_pillar":
                Box(0f, 0.15f, 0f, 1.1f, 0.3f, 1.1f, "#b9b1a0");
                Box(0f, 0.9f, 0f, 0.8f, 1.3f, 0.8f, "#d8cfba", 0.85f);
                // The fallen piece lies beside the stump, its long side along z, tilted by 8
                // degrees.
                Box(1.1f, 0.25f, 0.4f, 0.8f, 0.5f, 1.4f, "#cfc6b0", 1f, 8f);
                break;
            // The legs' inner faces are at 1.25 on either side, leaving an opening 2.5 wide and
            // 3.2 high. The lintel rests on the legs and passes their outer faces by 0.1 at each
            // end.
            case "arch":
                Box(-1.6f, 1.6f, 0f, 0.7f, 3.2f, 0.8f, "#cfc6b0");
                Box(1.6f, 1.6f, 0f, 0.7f, 3.2f, 0.8f, "#cfc6b0");
                Box(0f, 3.5f, 0f, 4.1f, 0.6f, 0.9f, "#b9b1a0");
                break;
            case "lantern":
                Box(0f, 1f, 0f, 0.15f, 2f, 0.15f, "#3a2c2a");
                Box(0f, 2.1f, 0f, 0.45f, 0.5f, 0.45f, "#ffb547");
                Box(0f, 2.45f, 0f, 0.6f, 0.15f, 0.6f, "#3a2c2a", 0.5f);
                break;
            case "beacon":
                Box(0f, 0.3f, 0f, 1.6f, 0.6f, 1.6f, "#8f8676");
                Box(0f, 1.6f, 0f, 0.7f, 2f, 0.7f, "#a89f8c", 0.8f);
                Ball(0f, 3f, 0f, 0.55f, 0.55f, "#ffcf6b");
                break;
            case "mushroom":
                Box(0f, 0.35f, 0f, 0.22f, 0.7f, 0.22f, "#efe3c4");
                Ball(0f, 0.75f, 0f, 0.55f, 0.3f, "#3fd0c0");
                break;
            case "crystal":
                Box(0f, 0.8f, 0f, 0.5f, 1.6f, 0.5f, "#7fd8ff", 0.2f);
                Box(0.45f, 0.5f, 0.1f, 0.35f, 1f, 0.35f, "#a9e6ff", 0.2f, 18f);
                break;
            case "stalagmite":
                Box(0f, 1f, 0f, 1f, 2f, 1f, "#5d566e", 0.15f);
                break;
            case "crate":
                Box(0f, 0.4f, 0f, 0.8f, 0.8f, 0.8f, "#a0713f");
                // The lid is slightly wider than the crate and sinks 0.01 into it, which keeps
                // their faces from lying in the same plane.
                Box(0f, 0.82f, 0f, 0.86f, 0.06f, 0.86f, "#7a5236");
                break;
            case "fence":
                Box(-0.9f, 0.5f, 0f, 0.14f, 1f, 0.14f, "#7a5236");
                Box(0.9f, 0.5f, 0f, 0.14f, 1f, 0.14f, "#7a5236");
                // The rails end at 1, just beyond the posts' outer faces at 0.97, and are thinner
                // than the posts, so they run through them.
                Box(0f, 0.7f, 0f, 2f, 0.12f, 0.08f, "#a0713f");
                Box(0f, 0.35f, 0f, 2f, 0.12f, 0.08f, "#a0713f");
                break;
            case "grass":
                Box(0f, 0.2f, 0f, 0.12f, 0.4f, 0.05f, "#86c25a", 0.2f, 10f);
                Box(0.15f, 0.15f, 0.05f, 0.1f, 0.3f, 0.05f, "#9bd16a", 0.2f, -12f);
                break;
            case "flower":
                Box(0f, 0.2f, 0f, 0.05f, 0.4f, 0.05f, "#5f9a3e");
                Ball(0f, 0.42f, 0f, 0.12f, 0.08f, "#ff8fa0", 5);
                break;
            case "stump":
                Box(0f, 0.25f, 0f, 0.7f, 0.5f, 0.7f, "#7a5236", 0.9f);
                break;
            case "tomb":
                Box(0f, 0.55f, 0f, 0.8f, 1.1f, 0.25f, "#8f8a9c", 0.9f);
                break;
            case "banner":
                Box(0f, 1.5f, 0f, 0.12f, 3f, 0.12f, "#3a2c2a");
                // The cloth hangs to one side: its inner edge at 0.05 lies within the pole, whose
                // half width is 0.06.
                Box(0.45f, 2.4f, 0f, 0.8f, 1.1f, 0.04f, "#c8553d");
                break;
        }
    }

    /// <summary>Rough height of a prop, for the culling volume that stands for it.</summary>
    public static float Height(string kind) =>
        kind switch
        {
            "tree" or "pine" or "pillar" or "arch" or "banner" => 4f,
            "boulder" or "beacon" or "lantern" or "stalagmite" or "crystal" => 2.5f,
            _ => 1f,
        };
}
