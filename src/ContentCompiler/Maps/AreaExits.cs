using System.Numerics;
using System.Text.Json.Nodes;
using ContentCompiler.Models;

namespace ContentCompiler.Maps;

/// <summary>
/// Keeps every area's way out shut while a foe group of the area stands. A map change has no way back, so a foe left
/// behind never falls, and the quest, which waits for every foe, runs out of time. For each group of an area, the
/// ground a hero can reach from where she comes in is flooded past the walls and the bodies of the watchers that stand
/// as long as that group does (a watcher of the group itself, or of a group woken only once it has fallen); a warp
/// she can step on floods on from where it sets her down. No map change of the area may come within the hero's radius
/// of her reach. A gap narrower than she is does not hold her: the battle pushes her out of the bodies on either side
/// of it, never back, so she slips through, and only bodies that meet (or meet a wall) close a way. What else may give
/// way is not counted on: every other body is taken as gone, every warp as open.
/// </summary>
public sealed class AreaExits(
    string file,
    MapSourceReader source,
    float radius,
    Func<MapAreaData, MapGimmickData, CursorWalk.Body[]> bodies
)
{
    /// <summary>The spacing of the places tried: a gap between two bodies as wide as this is found.</summary>
    public const float Cell = 0.1f;

    private static readonly string[] Warps = ["Warp", "ReturnWarp"];

    public void Check(MapData map)
    {
        var after = WokenAfter(map);
        foreach (var area in map.areas)
        {
            var exits = area.gimmicks.Where(g => g.kind == "ChangeMap").ToList();
            var entry = area.gimmicks.FirstOrDefault(g => g.kind is "SetStartPoint" or "SetNextPoint");
            if (exits.Count == 0 || entry == null)
                continue;
            var ground = new Ground(area);
            foreach (var group in area.enemies.Select(e => e.group).Distinct().Order())
                Flood(map, area, entry, exits, group, ground, Standing(area, entry, group, after));
        }
    }

    // The watchers with a body that are out as the area is entered and stand while the group does.
    private List<(MapGimmickData gimmick, CursorWalk.Body body)> Standing(
        MapAreaData area,
        MapGimmickData entry,
        int group,
        Dictionary<int, HashSet<int>> after
    )
    {
        var shown = Flag(entry.parameters, "isActivateGimmick") ? Int(entry.parameters, "gimmickGroupId") : 0;
        return
        [
            .. area
                .gimmicks.Where(g =>
                    g.kind == "WatchEnemyGroup"
                    && (StartsActive(g) || (g.group != 0 && g.group == shown))
                    && Int(g.parameters, "groupId") is var watched
                    && (watched == group || (after.TryGetValue(watched, out var before) && before.Contains(group)))
                )
                .SelectMany(g => bodies(area, g).Select(b => (g, b))),
        ];
    }

    // For each group that wakes only when watchers of one other group see it fall: every group that must have fallen
    // before it can.
    private static Dictionary<int, HashSet<int>> WokenAfter(MapData map)
    {
        var wakers = new Dictionary<int, List<int?>>();
        foreach (var g in map.areas.SelectMany(a => a.gimmicks))
        {
            var p = g.parameters;
            var (woken, watched) = g.kind switch
            {
                "WatchEnemyGroup" => (Int(p, "nextGroupId"), (int?)Int(p, "groupId")),
                "ActivateEnemy" or "ActivateEnemyHurtable" => (Int(p, "groupId"), null),
                "SetStartPoint" or "SetNextPoint" when Flag(p, "isActivateEnemy") => (Int(p, "groupId"), null),
                _ => (0, null),
            };
            if (woken == 0)
                continue;
            if (!wakers.TryGetValue(woken, out var list))
                wakers.Add(woken, list = []);
            list.Add(watched);
        }
        var after = new Dictionary<int, HashSet<int>>();
        foreach (var group in wakers.Keys)
        {
            var before = new HashSet<int>();
            for (var g = group; wakers.TryGetValue(g, out var by) && by.Distinct().ToList() is [int single]; g = single)
                if (!before.Add(single))
                    break;
            if (before.Count > 0)
                after.Add(group, before);
        }
        return after;
    }

    private void Flood(
        MapData map,
        MapAreaData area,
        MapGimmickData entry,
        List<MapGimmickData> exits,
        int group,
        Ground ground,
        List<(MapGimmickData gimmick, CursorWalk.Body body)> standing
    )
    {
        var warps = area.gimmicks.Where(g => Warps.Contains(g.kind) && CursorWalk.Landing(g) is not null).ToList();
        var seen = new HashSet<(int, int)>();
        var taken = new HashSet<MapGimmickData>(ReferenceEqualityComparer.Instance);
        var starts = new Queue<(Vector2 at, MapGimmickData by)>();
        starts.Enqueue((CursorWalk.At(entry.at), null));
        while (starts.TryDequeue(out var start))
        {
            var open = new Queue<(int, int)>();
            if (seen.Add(ground.CellOf(start.at)))
                open.Enqueue(ground.CellOf(start.at));
            while (open.TryDequeue(out var cell))
            {
                var p = ground.Centre(cell);
                if (exits.FirstOrDefault(e => CursorWalk.Touches(e, p, radius)) is { } exit)
                    throw Reached(map, area, exit, start, group, p);
                foreach (var warp in warps)
                    if (CursorWalk.Touches(warp, p, radius) && taken.Add(warp))
                        starts.Enqueue((CursorWalk.Landing(warp)!.Value, warp));
                foreach (var next in Neighbours(cell))
                    if (ground.Inside(next) && !seen.Contains(next) && Free(ground, standing, next))
                    {
                        seen.Add(next);
                        open.Enqueue(next);
                    }
            }
        }
    }

    private RecipeException Reached(
        MapData map,
        MapAreaData area,
        MapGimmickData exit,
        (Vector2 at, MapGimmickData by) start,
        int group,
        Vector2 p
    )
    {
        var where = $"{map.name} {area.name}";
        var foe = area.enemies.First(e => e.group == group);
        var standing = $"group {group} (a foe at ({foe.at[0]:0.#}, {foe.at[2]:0.#})) stands";
        if (start.by is { } warp)
            return Fault(
                warp,
                $"{where}: the warp {warp.name} sets her down at ({start.at.X:0.#}, {start.at.Y:0.#}), from where she "
                    + $"reaches the way out {exit.name} at ({p.X:0.#}, {p.Y:0.#}) while {standing}: set her down "
                    + "before a barrier that watches the area's groups"
            );
        return Fault(
            exit,
            $"{where}: she reaches the way out {exit.name} at ({p.X:0.#}, {p.Y:0.#}) while {standing}, and the next "
                + "area has no way back: stand a barrier that watches the area's groups across every way to it"
        );
    }

    private static IEnumerable<(int, int)> Neighbours((int x, int z) c) =>
        [(c.x + 1, c.z), (c.x - 1, c.z), (c.x, c.z + 1), (c.x, c.z - 1)];

    private bool Free(Ground ground, List<(MapGimmickData gimmick, CursorWalk.Body body)> standing, (int, int) cell)
    {
        if (ground.Walled(cell))
            return false;
        var p = ground.Centre(cell);
        foreach (var (gimmick, body) in standing)
        {
            var local = CursorWalk.Local(p - CursorWalk.At(gimmick.at), gimmick.yaw);
            if (CursorWalk.BoxDistance(local, body.half * body.scale) <= 0f)
                return false;
        }
        return true;
    }

    // The area's ground in cells, and which of them the walls keep a hero out of.
    private sealed class Ground
    {
        private readonly Vector2 min;
        private readonly int width;
        private readonly int depth;
        private readonly bool[] walled;

        public Ground(MapAreaData area)
        {
            min = new Vector2(area.floor.Min(r => r[0]), area.floor.Min(r => r[1]));
            width = (int)MathF.Ceiling((area.floor.Max(r => r[2]) - min.X) / Cell);
            depth = (int)MathF.Ceiling((area.floor.Max(r => r[3]) - min.Y) / Cell);
            walled = new bool[width * depth];
            // A wall is a unit box: only those on the tiles around a place can hold it.
            var near = new Dictionary<(int, int), List<(Vector2 centre, Vector2 half)>>();
            foreach (var wall in CursorWalk.WallBoxes(area))
            {
                var key = ((int)MathF.Floor(wall.centre.X), (int)MathF.Floor(wall.centre.Y));
                if (!near.TryGetValue(key, out var list))
                    near.Add(key, list = []);
                list.Add(wall);
            }
            for (var x = 0; x < width; x++)
            for (var z = 0; z < depth; z++)
            {
                var p = Centre((x, z));
                var (tx, tz) = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
                for (var dx = -1; dx <= 1 && !walled[x * depth + z]; dx++)
                for (var dz = -1; dz <= 1; dz++)
                    if (
                        near.TryGetValue((tx + dx, tz + dz), out var walls)
                        && walls.Any(w => CursorWalk.BoxDistance(p - w.centre, w.half) <= 0f)
                    )
                    {
                        walled[x * depth + z] = true;
                        break;
                    }
            }
        }

        public Vector2 Centre((int x, int z) c) => min + new Vector2((c.x + 0.5f) * Cell, (c.z + 0.5f) * Cell);

        public (int, int) CellOf(Vector2 p) =>
            ((int)MathF.Floor((p.X - min.X) / Cell), (int)MathF.Floor((p.Y - min.Y) / Cell));

        public bool Inside((int x, int z) c) => c.x >= 0 && c.z >= 0 && c.x < width && c.z < depth;

        public bool Walled((int x, int z) c) => walled[c.x * depth + c.z];
    }

    private RecipeException Fault(object what, string message) =>
        new(file, source.Lines.TryGetValue(what, out var line) ? line : 0, message);

    private static bool StartsActive(MapGimmickData g) =>
        g.parameters["active"] is { } a ? a.GetValue<bool>() : MapGimmickKinds.NewRecord(g.kind).Active;

    private static bool Flag(JsonObject p, string field) => p[field] is { } v && v.GetValue<bool>();

    private static int Int(JsonObject p, string field) => p[field] is { } v ? (int)v.GetValue<float>() : 0;
}
