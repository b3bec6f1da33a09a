using Engine;

namespace Client.Tests.Battle.Stage;

public sealed class FloorTilesTests
{
    // The land round an area lies this much under its floor.
    private const float LandTop = -0.02f;

    // An L of three tiles, the corner one on the path: eight unit edges face out, two are shared.
    [Fact]
    public void The_floor_hangs_a_skirt_of_its_own_colour_under_each_outer_edge_down_past_the_land_around_it()
    {
        var tiles = new FloorTiles(
            new Color32(90, 160, 80, 255),
            new Color32(80, 150, 70, 255),
            new Color32(200, 160, 100, 255)
        );
        (int x, int z)[] floor = [(0, 0), (1, 0), (0, 1)];
        foreach (var (x, z) in floor)
            tiles.Add(x, z, onPath: (x, z) == (0, 0));
        var top = tiles.Build("floor");
        Assert.All(top.vertices, v => Assert.Equal(0f, v.y));
        var mesh = tiles.BuildSkirt("floor_skirt");

        // The tops' colours, then the skirt's quads against them.
        var vertices = top.vertices.Concat(mesh.vertices).ToArray();
        var colors = top.colors32.Concat(mesh.colors32).ToArray();
        var tops = new Dictionary<(float x, float z), Color32>();
        var skirts = new HashSet<((float, float), (float, float))>();
        for (var first = 0; first < vertices.Length; first += 4)
        {
            var quad = vertices[first..(first + 4)];
            if (quad.All(v => v.y == 0f))
            {
                tops[(quad[0].x + 0.5f, quad[0].z + 0.5f)] = colors[first];
                continue;
            }
            var upper = quad.Where(v => v.y == 0f).OrderBy(v => v.x).ThenBy(v => v.z).ToArray();
            Assert.Equal(2, upper.Length);
            Assert.All(quad.Where(v => v.y != 0f), v => Assert.True(v.y < LandTop, $"a skirt ends at {v.y}"));
            // Under the middle of its edge, the tile it hangs from: the skirt takes that tile's colour.
            var middle = (upper[0] + upper[1]) * 0.5f;
            var owner = floor.Single(t =>
                middle.x >= t.x && middle.x <= t.x + 1 && middle.z >= t.z && middle.z <= t.z + 1
            );
            Assert.Equal(tops[(owner.x + 0.5f, owner.z + 0.5f)], colors[first]);
            skirts.Add(((upper[0].x, upper[0].z), (upper[1].x, upper[1].z)));
        }

        Assert.Equal(3, tops.Count);
        HashSet<((float, float), (float, float))> outer =
        [
            ((0, 0), (1, 0)),
            ((1, 0), (2, 0)),
            ((2, 0), (2, 1)),
            ((1, 1), (2, 1)),
            ((1, 1), (1, 2)),
            ((0, 2), (1, 2)),
            ((0, 0), (0, 1)),
            ((0, 1), (0, 2)),
        ];
        Assert.Equal(outer, skirts);
    }
}
