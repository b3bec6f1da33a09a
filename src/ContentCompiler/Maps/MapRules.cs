/*
 * Checks a map that has already been read against the play area, against its own groups and
 * points, and against the stage tables, and throws a RecipeException at the first broken rule; a
 * map that passes comes back unchanged. Check is the only way in: it tests each area's geometry
 * and the gimmick names first, then takes either the short win map branch or the full set of play
 * rules. The checks work on the same map objects that the source reader recorded, because Fault
 * looks up an object's line through them. The group checks first gather what triggers show across
 * the whole map, while the table checks repeat for each quest level that plays it.
 */
using System.Text.Json.Nodes;
using ContentCompiler.Models;

namespace ContentCompiler.Maps;

/// <summary>
/// The rules every map must keep, each reported at the line that breaks it: the play area, one start point and a
/// next point for each later area, unique gimmick names, group ids where a trigger shows them, enemy points that
/// match the stage enemy rows one to one, gimmick points whose stage gimmick rows exist, healing jewels that heal, a
/// start point that wakes groups only with a trigger, a clear target for each quest, boss map changes that a boss
/// follows, and the win map's scenery line.
/// </summary>
public sealed class MapRules(string file, MapSourceReader source, StageTables tables)
{
    /// <summary>
    /// Both ends of these bounds are allowed, for floor edges as well as for placed points.
    /// </summary>
    public const float MinX = -160f;
    public const float MaxX = 5f;
    public const float MinZ = -5f;
    public const float MaxZ = 160f;
    /// <summary>
    /// The win line lies at x -75 on the edge between tile columns -76 and -75, so ground is needed
    /// on both sides; the end z is exclusive for tiles, making 74 the last row checked.
    /// </summary>
    public const int WinLineX = -75;
    public const int WinLineFromZ = 0;
    public const int WinLineToZ = 75;

    /// <summary>
    /// These kinds may also carry a gimmickGroupId, which CheckGroups reads apart from Shows
    /// because 0 is allowed there.
    /// </summary>
    private static readonly string[] ShowsEnemies = ["ActivateEnemy", "ActivateEnemyHurtable"];

    // A jewel's heal is its gimmick row's: without stage gimmick rows it heals nothing.
    private static readonly string[] Jewels = ["HealHp", "HealMp"];

    /// <summary>
    /// Needs at least one area, since later checks index areas[0]. The order matters: CheckGroups
    /// rejects a shown group id of 0 before CheckMapChanges looks that id up among the bosses.
    /// </summary>
    public void Check(MapData map)
    {
        foreach (var area in map.areas)
            CheckArea(area);
        CheckNames(map);
        // A win map stops here, so it needs no start point, triggers or stage rows.
        if (map.win)
        {
            CheckWinLine(map);
            return;
        }
        CheckPoints(map);
        CheckJewels(map);
        CheckGroups(map);
        CheckMapChanges(map);
        CheckTables(map);
    }

    private void CheckArea(MapAreaData area)
    {
        if (area.floor.Count == 0)
            throw Fault(area, $"{area.name} has no floor");
        // A rect holds min x, min z, max x, max z. Paths must stay within the bounds too, but they
        // add no tiles, so a point standing only on a path counts as off the floor.
        foreach (var rect in area.floor.Concat(area.path))
            if (rect[0] < MinX || rect[2] > MaxX || rect[1] < MinZ || rect[3] > MaxZ)
                throw Fault(
                    rect,
                    $"the floor leaves the play area x {MinX}..{MaxX}, z {MinZ}..{MaxZ}, where shots die"
                );
        var tiles = Tiles(area);
        foreach (var enemy in area.enemies)
            OnFloor(tiles, enemy.at, enemy, "an enemy point");
        foreach (var gimmick in area.gimmicks)
            OnFloor(tiles, gimmick.at, gimmick, $"the gimmick {gimmick.name}");
        // Props need only lie inside the play area; they may stand off the floor.
        foreach (var prop in area.props)
            Inside(prop.at, prop);
    }

    private void CheckNames(MapData map)
    {
        // One set serves all areas, so a name may not recur even in another area. The comparison
        // is ordinal, so names that differ only in case are distinct, and the later gimmick is the
        // one reported.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var gimmick in map.areas.SelectMany(a => a.gimmicks))
            if (!seen.Add(gimmick.name))
                throw Fault(gimmick, $"the gimmick name {gimmick.name} is used twice; gimmick names are unique");
    }

    private void CheckPoints(MapData map)
    {
        var starts = map.areas.SelectMany(a => a.gimmicks).Where(g => g.kind == "SetStartPoint").ToList();
        // With too many start points the second one is reported; with none there is no gimmick to
        // point at, so the first area is.
        if (starts.Count != 1)
            throw Fault(
                starts.Count > 1 ? starts[1] : map.areas[0],
                $"a map has exactly one start point, this one has {starts.Count}"
            );
        // Starts at 1 because the first area is not entered through a map change.
        for (var i = 1; i < map.areas.Count; i++)
            if (!map.areas[i].gimmicks.Any(g => g.kind == "SetNextPoint"))
                throw Fault(map.areas[i], $"{map.areas[i].name} is entered by a map change and needs a next point");
    }

    // A group that a trigger shows must be named, and what starts hidden must be shown by something.
    private void CheckGroups(MapData map)
    {
        // Enemy and gimmick groups are numbered apart: showing gimmick group 3 does nothing for
        // enemy group 3. Both sets are filled from all areas before anything is tested, so a
        // trigger may stand in a different area from the group it shows.
        var shownEnemyGroups = new HashSet<int>();
        var shownGimmickGroups = new HashSet<int>();
        foreach (var gimmick in map.areas.SelectMany(a => a.gimmicks))
        {
            var p = gimmick.parameters;
            foreach (var (flag, field, gimmicks) in Shows(gimmick.kind))
            {
                // A null flag means the kind shows its group unconditionally. A flag that is
                // missing or false skips the entry, so a start point without a collider is
                // accepted as long as it wakes nothing.
                if (flag != null && !Flag(p, flag))
                    continue;
                // A start point wakes its groups when walked into; without a trigger it never is.
                if (gimmick.kind == "SetStartPoint" && gimmick.collider == "None")
                    throw Fault(
                        gimmick,
                        $"the start point {gimmick.name} wakes groups only when walked into, and has no collider:"
                            + " give it one, or wake them with a trigger ahead of it"
                    );
                // A missing field also reads as 0, so leaving the id out fails just like writing
                // 0.
                var id = Int(p, field);
                if (id == 0)
                    throw Fault(
                        gimmick,
                        $"the gimmick {gimmick.name} shows group {field} 0: give it the group it shows"
                    );
                (gimmicks ? shownGimmickGroups : shownEnemyGroups).Add(id);
            }
            // The follow-up group is optional: 0 or a missing field means there is none, and it
            // must not enter the set.
            if (gimmick.kind == "WatchEnemyGroup" && Int(p, "nextGroupId") is var next and not 0)
                shownEnemyGroups.Add(next);
            // Enemy triggers also show a gimmick group; 0 there is the group of every ungrouped gimmick.
            if (ShowsEnemies.Contains(gimmick.kind) && Int(p, "gimmickGroupId") is var shown and not 0)
                shownGimmickGroups.Add(shown);
        }
        foreach (var area in map.areas)
        {
            // Enemies have no equivalent of a gimmick's active setting, so each one needs a
            // non-zero group that some trigger shows.
            foreach (var enemy in area.enemies)
                if (enemy.group == 0 || !shownEnemyGroups.Contains(enemy.group))
                    throw Fault(enemy, $"enemy group {enemy.group} is activated by no trigger of the map");
            foreach (var gimmick in area.gimmicks)
                if (!StartsActive(gimmick) && (gimmick.group == 0 || !shownGimmickGroups.Contains(gimmick.group)))
                    throw Fault(
                        gimmick,
                        $"the gimmick {gimmick.name} starts hidden and no trigger shows its group {gimmick.group}"
                    );
        }
    }

    /// <summary>
    /// An active value written in the map wins; otherwise the default comes from a fresh record of
    /// the kind, so the two cannot drift apart.
    /// </summary>
    private static bool StartsActive(MapGimmickData g) =>
        g.parameters["active"] is { } a ? a.GetValue<bool>() : DefaultActive(g.kind);

    private static bool DefaultActive(string kind) => MapGimmickKinds.NewRecord(kind).Active;

    /// <summary>
    /// Each entry names the bool parameter that must be true (null for none), the parameter holding
    /// the group id, and whether that id belongs to gimmicks rather than enemies. A SetNextPoint
    /// with isActivateEnemy true and groupId 4 thus adds 4 to the enemy set; kinds not listed show
    /// nothing.
    /// </summary>
    private static IEnumerable<(string flag, string field, bool gimmicks)> Shows(string kind) =>
        kind switch
        {
            "ActivateEnemy" => [(null, "groupId", false)],
            "ActivateEnemyHurtable" => [(null, "groupId", false)],
            "WatchEnemyGroup" => [(null, "groupId", false)],
            "NaviBird" => [(null, "watchGroupId", false)],
            "SetNextPoint" or "SetStartPoint" =>
            [
                ("isActivateEnemy", "groupId", false),
                ("isActivateGimmick", "gimmickGroupId", true),
            ],
            _ => [],
        };

    // With isBoss (its default) a map change leaves the screen black for the boss's entrance.
    private void CheckMapChanges(MapData map)
    {
        for (var i = 0; i < map.areas.Count; i++)
            foreach (var change in map.areas[i].gimmicks.Where(g => g.kind == "ChangeMap"))
            {
                if (i + 1 >= map.areas.Count)
                    throw Fault(change, $"the map change {change.name} is in the last area: there is no next map");
                // Flag would read a missing value as false, but here missing means true, hence the
                // separate test.
                var isBoss = change.parameters["isBoss"] is not { } b || b.GetValue<bool>();
                if (!isBoss)
                    continue;
                var next = map.areas[i + 1];
                var shown = next.gimmicks.Where(g => g.kind == "SetNextPoint" && Flag(g.parameters, "isActivateEnemy"));
                // Bosses is keyed by zero-based area index and group id: a map change in areas[0]
                // whose next point activates group 2 needs the key (1, 2).
                if (!shown.Any(g => source.Bosses.ContainsKey((i + 1, Int(g.parameters, "groupId")))))
                    throw Fault(
                        change,
                        $"ChangeMap.isBoss is true (the default) and leaves the screen black unless a boss then appears: "
                            + $"{next.name}'s next point activates no boss group; write isBoss: false or add the boss"
                    );
            }
    }

    private void CheckJewels(MapData map)
    {
        // MatchGimmicks skips points without an encounter, so a jewel lacking one must be caught
        // here, whether or not a quest level plays the map.
        foreach (var gimmick in map.areas.SelectMany(a => a.gimmicks))
            if (Jewels.Contains(gimmick.kind) && gimmick.encounter == MapGimmickLocatorComponent.NoEncounterGroup)
                throw Fault(
                    gimmick,
                    $"the jewel {gimmick.name} has no encounter, so no gimmick row gives it a heal and it heals nothing"
                );
    }

    // Each quest level playing this map: its stage rows, enemy rows one to one with the points, stage gimmick rows
    // for the gimmick points that name an encounter, and a clear target.
    private void CheckTables(MapData map)
    {
        // Layout and map joined by a hyphen must equal the map's name. A map that no level plays
        // passes without any table check.
        foreach (var level in tables.levels.Where(l => $"{l["stage_layout"]}-{l["stage_map"]}" == map.name))
        {
            var quest = level.UInt("master_quest_id");
            var questLevel = level.UInt("quest_level");
            var clearTarget = false;
            foreach (var area in map.areas)
            {
                // Stage rows are found by quest and the area's own number, not its index, and are
                // shared by the quest's levels; the enemy rows below are also narrowed by level.
                var stage = tables.stages.FirstOrDefault(s =>
                    s.UInt("master_quest_id") == quest && s.UInt("map_number") == (uint)area.number
                );
                // An area without a stage row is accepted only if it places no enemies; it then
                // adds no clear target.
                if (stage == null)
                {
                    if (area.enemies.Count > 0)
                        throw Fault(
                            area,
                            $"quest {quest} has no stage row for map number {area.number} of {area.name}"
                        );
                    continue;
                }
                var rows = tables
                    .enemies.Where(e =>
                        e.UInt("master_quest_id") == quest
                        && e.UInt("quest_level") == questLevel
                        && e.UInt("master_stage_id") == stage.UInt("id")
                    )
                    .ToList();
                MatchEnemies(area, quest, questLevel, rows);
                MatchGimmicks(area, quest, questLevel, stage.UInt("id"));
                // The result gathers over all areas, so one clear target anywhere in the map is
                // enough for the level.
                clearTarget |= rows.Any(r => r.Flag("include_clear_target"));
                clearTarget |= tables.gimmicks.Any(g =>
                    g.UInt("master_quest_id") == quest
                    && g.UInt("master_stage_id") == stage.UInt("id")
                    && g.Flag("include_clear_target")
                );
            }
            // The error points at the level's row in its table, not at the map.
            if (!clearTarget)
                throw new RecipeException(
                    level.file,
                    level.line,
                    $"quest {quest} level {questLevel} on {map.name} has no clear target, so it is won at once"
                );
        }
    }

    // The stage build takes the first stage gimmick row of each point's encounter group and fails without one.
    private void MatchGimmicks(MapAreaData area, uint quest, uint level, uint stage)
    {
        foreach (var gimmick in area.gimmicks.Where(g => g.encounter != MapGimmickLocatorComponent.NoEncounterGroup))
        {
            var row = tables.gimmicks.FirstOrDefault(g =>
                g.UInt("master_quest_id") == quest
                && g.UInt("quest_level") == level
                && g.UInt("master_stage_id") == stage
                && g.UInt("encounter_group") == (uint)gimmick.encounter
            );
            if (row == null)
                throw Fault(
                    gimmick,
                    $"no stage gimmick row of quest {quest} level {level} has encounter group {gimmick.encounter} for {gimmick.name}"
                );
            if (!Jewels.Contains(gimmick.kind))
                continue;
            // A jewel's heal sits on the gimmick kind that the stage row refers to, so a missing
            // kind and a heal of 0 fail alike, reported at the stage row.
            var kind = tables.gimmickKinds.FirstOrDefault(k => k.UInt("id") == row.UInt("master_gimmick_id"));
            if (kind == null || kind.UInt("heal") == 0)
                throw new RecipeException(
                    row.file,
                    row.line,
                    $"the gimmick row {row.UInt("master_gimmick_id")} of the jewel {gimmick.name} heals 0"
                );
        }
    }

    private void MatchEnemies(MapAreaData area, uint quest, uint level, List<StageTables.Row> rows)
    {
        // Sorting both lists compares them with duplicates counted but order ignored: rows 2, 1, 1
        // match points 1, 2, 1, but not points 1, 2.
        var wanted = rows.Select(r => r.UInt("encounter_group")).OrderBy(x => x).ToList();
        var placed = area.enemies.Select(e => e.encounter).OrderBy(x => x).ToList();
        if (wanted.SequenceEqual(placed))
            return;
        // Except works on distinct values, so rows 1, 1, 2 against points 1, 2 leave missing empty
        // and the message gives only the counts, 2 for 3. A point whose group no row has is
        // reported first, at that enemy.
        var missing = wanted.Except(placed).ToList();
        var extra = area.enemies.FirstOrDefault(e => !wanted.Contains(e.encounter));
        if (extra != null)
            throw Fault(
                extra,
                $"no stage enemy row of quest {quest} level {level} has encounter group {extra.encounter} in {area.name}"
            );
        throw Fault(
            area,
            $"{area.name} places {placed.Count} enemies for {wanted.Count} stage enemy rows of quest {quest} level {level}"
                + (missing.Count > 0 ? $" (no point for encounter group {missing[0]})" : "")
        );
    }

    private void CheckWinLine(MapData map)
    {
        var area = map.areas[0];
        var tiles = Tiles(area);
        // Checks rows z 0 to 74 in columns -76 and -75; one floor rect of -76, 0, -74, 75 is just
        // enough.
        for (var z = WinLineFromZ; z < WinLineToZ; z++)
            if (!tiles.Contains((WinLineX, z)) || !tiles.Contains((WinLineX - 1, z)))
                throw Fault(
                    area,
                    $"a win map's ground runs from ({WinLineX}, 0, {WinLineFromZ}) to ({WinLineX}, 0, {WinLineToZ}); ({WinLineX}, {z}) is bare"
                );
        // Counts props with x from -87 to -63 and z from 0 to 75, ends included.
        var nearLine = area.props.Count(p =>
            MathF.Abs(p.at[0] - WinLineX) <= 12f && p.at[2] >= WinLineFromZ && p.at[2] <= WinLineToZ
        );
        if (nearLine < 8)
            throw Fault(
                area,
                $"a win map shows scenery along its line: {nearLine} props within 12 units of it, at least 8 wanted"
            );
    }

    /// <summary>
    /// Max edges are exclusive: a rect of -2, 0, 1, 2 gives x -2 to 0 and z 0 to 1, six tiles.
    /// Overlapping rects merge in the set.
    /// </summary>
    private static HashSet<(int, int)> Tiles(MapAreaData area)
    {
        var tiles = new HashSet<(int, int)>();
        foreach (var r in area.floor)
            for (var x = r[0]; x < r[2]; x++)
            for (var z = r[1]; z < r[3]; z++)
                tiles.Add((x, z));
        return tiles;
    }

    private void OnFloor(HashSet<(int, int)> tiles, float[] at, object what, string name)
    {
        Inside(at, what);
        // Floor rather than a plain cast, since x is mostly negative: -0.5 belongs to tile -1,
        // while a cast gives 0. A point exactly on a rect's max edge falls in the next tile, so at
        // x 5 it passes Inside but is off the floor.
        if (!tiles.Contains(((int)MathF.Floor(at[0]), (int)MathF.Floor(at[2]))))
            throw Fault(what, $"{name} at ({at[0]}, {at[2]}) stands off the floor of its area");
    }

    private void Inside(float[] at, object what)
    {
        if (at[0] < MinX || at[0] > MaxX || at[2] < MinZ || at[2] > MaxZ)
            throw Fault(what, $"({at[0]}, {at[2]}) is outside the play area x {MinX}..{MaxX}, z {MinZ}..{MaxZ}");
    }

    private static bool Flag(JsonObject p, string field) => p[field] is { } v && v.GetValue<bool>();

    /// <summary>
    /// The number is read as a float and cut toward zero; a missing field gives 0, which the group
    /// checks treat as no group.
    /// </summary>
    private static int Int(JsonObject p, string field) => p[field] is { } v ? (int)v.GetValue<float>() : 0;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write the throw themselves. The
    /// object must be one the reader recorded, such as an area, a rect or a gimmick; otherwise the
    /// line is 0.
    /// </summary>
    private RecipeException Fault(object what, string message) =>
        new(file, source.Lines.TryGetValue(what, out var line) ? line : 0, message);
}
