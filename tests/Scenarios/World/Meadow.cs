/*
 * Generates the ground and the trees as two meshes of coloured boxes, each on its own scene object
 * with a toon material. One random source feeds both builders in turn, so the same seed gives the
 * same meadow, and an extra draw anywhere shifts every later choice.
 */
using Engine;

namespace Scenarios.World;

/// <summary>Ground with colour variation and a road, and low-poly trees along it, fading into the dusk fog.</summary>
public static class Meadow
{
    public static readonly Color FogColor = new(0.31f, 0.3f, 0.5f, 1f);

    /// <summary>Builds the ground and the trees, and returns them.</summary>
    public static (SceneObject ground, SceneObject trees) Build(RandomSource random)
    {
        // The ground takes its random values before the trees do; swapping the two would change
        // both.
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshDrawable>().mesh = GroundMesh(random);
        ground.GetComponent<MeshDrawable>()!.firstMaterial = Figure.Toon(ignoreAmbient: false);
        var trees = new SceneObject("Trees");
        trees.AddComponent<MeshDrawable>().mesh = TreeMesh(random);
        trees.GetComponent<MeshDrawable>()!.materialSlots = [Figure.Toon(ignoreAmbient: false)];
        return (ground, trees);
    }

    private static Mesh GroundMesh(RandomSource random)
    {
        const int Size = 48;
        var grass = new Color32(0x5f, 0x9e, 0x58, 0xff);
        var dark = new Color32(0x4b, 0x84, 0x4f, 0xff);
        var road = new Color32(0xc9, 0x9a, 0x62, 0xff);
        var builder = new MeshBuilder();
        for (var x = -Size / 2; x < Size / 2; x++)
        for (var z = -6; z < Size; z++)
        {
            // The road's centre line swings up to 1.2 either side of x = 0. A tile is road when
            // its own centre lies within 1.1 of that line: at z = 0 these are the tiles centred on
            // -0.5 and 0.5. Road tiles draw no random value.
            var bend = MathF.Sin(z * 0.18f) * 1.2f;
            var onRoad = MathF.Abs(x + 0.5f - bend) < 1.1f;
            var tone =
                onRoad ? road
                : random.value < 0.5f ? grass
                : dark;
            // The box is 0.1 thick and centred at -0.05, so its top lies at y = 0, where the
            // figures stand.
            builder.Box(new(x + 0.5f, -0.05f, z + 0.5f), new(1f, 0.1f, 1f), tone, 0);
        }
        return builder.Build("Ground");
    }

    private static Mesh TreeMesh(RandomSource random)
    {
        var builder = new MeshBuilder();
        var trunk = new Color32(0x6b, 0x4a, 0x3a, 0xff);
        // z runs 1, 4, ... 37, which gives 13 rows with a tree on each side, 26 in all.
        for (var z = 1; z < 40; z += 3)
            foreach (var side in new[] { -1f, 1f })
            {
                // Road tiles reach x = 2 at most, and a crown is 0.65 wide from its middle, so a
                // tree at 3.2 still stands clear of the road.
                var x = side * random.Range(3.2f, 6.5f);
                var height = random.Range(1.6f, 2.6f);
                var leaf =
                    random.value < 0.5f ? new Color32(0x3e, 0x8a, 0x6a, 0xff) : new Color32(0x52, 0x9c, 0x5a, 0xff);
                var at = new Vector3(x, 0f, z + random.Range(0f, 2f));
                builder.Box(at + new Vector3(0f, 0.35f, 0f), new(0.22f, 0.7f, 0.22f), trunk, 0);
                builder.Box(
                    at + new Vector3(0f, 0.7f + height * 0.5f, 0f),
                    new(1.3f, height, 1.3f),
                    leaf,
                    0,
                    taper: 0.05f
                );
            }
        return builder.Build("Trees");
    }
}
