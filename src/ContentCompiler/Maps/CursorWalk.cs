using System.Numerics;
using System.Text.Json.Nodes;
using ContentCompiler.Models;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Maps;

/// <summary>
/// Walks every area of a map as a player who steers by the navigation cursor to the letter: from the start point
/// she reads which way the cursor points on the screen, holds a drag that way and reads it again once she has run for
/// <see cref="GlanceSeconds"/>, moving as the hero does under a held drag: at a run the way the drag points on the
/// screen (across more than the cursor points, where the camera's view flattens the ground), pushed out of the walls and the
/// bodies of the gimmicks that still stand as the battle pushes her, never turning along a wall of her own accord.
/// At every read on the road she may instead hold a drag to either side of the cursor's way for one look, off into
/// the grass, and the walk goes on from wherever that leaves her. The enemy groups fall in the order they wake, the
/// walk going on from each place a fight may end; a bird walked into hides, a watcher wakes its next group, and the
/// cursor comes on when a shown bird's group has fallen and goes out when no bird is left. While the cursor is out
/// she walks to a trigger or way out in plain sight. The walk fails, at the bird's line, where a whole look's run by
/// the cursor gets her nowhere (a dead end), where the cursor points back behind the way her last look's run carried her, where the
/// straight line from her to the bird it points at crosses a wall or a standing gimmick's body, or where it turns
/// back to a bird it turned away from; and at the area's line where the cursor is out and nothing ahead is in sight.
/// Each fault names where the walk set out from.
/// </summary>
public sealed class CursorWalk(
    string file,
    MapSourceReader source,
    float radius,
    float speed,
    Func<MapAreaData, MapGimmickData, CursorWalk.Body[]> bodies
)
{
    /// <summary>How far one step of the walk goes; well under the narrowest gap a hero fits through.</summary>
    public const float Step = 0.05f;

    /// <summary>
    /// A cursor read this far or more from the way her run since her last read carried her points back the way she
    /// came: a player who follows it turns round, and a bird round a bend must be met where it turns her less.
    /// </summary>
    public const float TurnBackDegrees = 90f;

    /// <summary>How long she holds a drag between two reads of the cursor, in seconds of the battle's clock.</summary>
    public const float GlanceSeconds = 1.5f;

    /// <summary>
    /// A whole look's run by the cursor that leaves her closer than this to where she read it has met a dead end:
    /// she holds the way it points and the walls hold her there.
    /// </summary>
    public const float DeadEndDistance = 1f;

    /// <summary>How far to either side of the cursor's way a drag held off the road goes, for one look.</summary>
    public const float OffRoadDegrees = 90f;

    /// <summary>How far ahead the battle camera shows the ground: what lies farther is not in sight.</summary>
    public const float SightDistance = 14f;

    /// <summary>
    /// How far off a woken foe is made out on the screen: it stands taller than the ground it walks on, so it shows
    /// farther off than the ground ahead does.
    /// </summary>
    public const float FoeSightDistance = 24f;

    private const int MaxSteps = 40000;

    private const float Clearance = 1e-3f;

    private readonly float radius = radius;
    private readonly Func<MapAreaData, MapGimmickData, Body[]> bodies = bodies;

    // How far she runs in one look, at the heroes' movement speed.
    private readonly float glanceDistance = speed * GlanceSeconds;

    /// <summary>The hero's radius: the push capsule of the body every hero is built on.</summary>
    public static float HeroRadius(RecipeYaml yaml)
    {
        var body = yaml.Kit("humanoid");
        foreach (var shape in RecipeYaml.Items(RecipeYaml.Get(body, "colliders")).OfType<YamlMappingNode>())
            if (RecipeYaml.Text(RecipeYaml.Get(shape, "kind")) == "push")
                return RecipeYaml.Number(RecipeYaml.Get(shape, "radius"));
        throw new RecipeException($"{RecipeYaml.KitFolder}/humanoid.yaml", 0, "the hero's body has no push shape");
    }

    /// <summary>
    /// The push boxes on the ground of a gimmick's body, as the battle builds it: of the model the point names, or
    /// of the model (and scale) its stage gimmick rows give it in any quest level that plays the map.
    /// </summary>
    public static Func<MapAreaData, MapGimmickData, Body[]> GimmickBodies(
        RecipeYaml yaml,
        StageTables tables,
        string map
    )
    {
        var models = new ModelRecipeCompiler(yaml);
        var cache = new Dictionary<string, Vector2[]>(StringComparer.Ordinal);
        Vector2[] Boxes(string model)
        {
            if (!cache.TryGetValue(model, out var boxes))
            {
                var recipe = models.Compile($"characters/models/{model}/{model}{ModelRecipeCompiler.Extension}", model);
                boxes =
                [
                    .. recipe
                        .colliders.Where(c => c.kind == "push" && c.shape == "box" && c.size.Length >= 3)
                        .Select(c => new Vector2(c.size[0] * 0.5f, c.size[2] * 0.5f)),
                ];
                cache.Add(model, boxes);
            }
            return boxes;
        }
        var quests = tables
            .levels.Where(l => $"{l["stage_layout"]}-{l["stage_map"]}" == map)
            .Select(l => l.UInt("master_quest_id"))
            .ToHashSet();
        var known = new Dictionary<MapGimmickData, Body[]>(ReferenceEqualityComparer.Instance);
        return (area, gimmick) =>
        {
            if (!known.TryGetValue(gimmick, out var bodies))
                known.Add(gimmick, bodies = Of(area, gimmick));
            return bodies;
        };

        Body[] Of(MapAreaData area, MapGimmickData gimmick)
        {
            if (!string.IsNullOrEmpty(gimmick.model))
                return [.. Boxes(gimmick.model).Select(b => new Body(b, Vector2.One))];
            if (gimmick.encounter == MapGimmickLocatorComponent.NoEncounterGroup)
                return [];
            var stages = tables
                .stages.Where(s =>
                    quests.Contains(s.UInt("master_quest_id")) && s.UInt("map_number") == (uint)area.number
                )
                .Select(s => s.UInt("id"))
                .ToHashSet();
            var kinds = tables
                .gimmicks.Where(g =>
                    stages.Contains(g.UInt("master_stage_id")) && g.UInt("encounter_group") == (uint)gimmick.encounter
                )
                .Select(g => tables.gimmickKinds.FirstOrDefault(k => k.UInt("id") == g.UInt("master_gimmick_id")))
                .OfType<StageTables.Row>();
            return
            [
                .. kinds.SelectMany(kind =>
                {
                    var model = tables.models.FirstOrDefault(m => m.UInt("id") == kind.UInt("master_model_id"));
                    if (model == null || model["model_name"].Length == 0)
                        return [];
                    var scale = new Vector2(Scale(kind, "model_scale_x"), Scale(kind, "model_scale_z"));
                    return Boxes(model["model_name"]).Select(b => new Body(b, scale));
                }),
            ];
        }
    }

    private static float Scale(StageTables.Row row, string column) =>
        float.TryParse(row[column], System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 1f;

    /// <summary>A push box of a gimmick's body: its half-extents on the ground and the body's scale.</summary>
    public readonly record struct Body(Vector2 half, Vector2 scale);

    /// <summary>
    /// The heroes' movement speed, in units a second: the fastest of the character rows, who runs the farthest
    /// between two reads.
    /// </summary>
    public static float RunSpeed(StageTables tables) =>
        tables.characters.Select(c => Scale(c, "movement_speed")).DefaultIfEmpty(4f).Max();

    /// <summary>Walks the map by the cursor, area by area, from the start point and from where drags off the road lead.</summary>
    public void Check(MapData map)
    {
        var felled = new HashSet<int>();
        var shownGroups = new HashSet<int>();
        var cursor = false;
        var order = map.areas.SelectMany(a => a.gimmicks).ToList();
        for (var i = 0; i < map.areas.Count; i++)
        {
            var walker = new AreaWalk(this, map, i, order, felled, shownGroups, cursor);
            walker.Run();
            cursor = walker.cursor;
        }
    }

    private RecipeException Fault(object what, string message) =>
        new(file, source.Lines.TryGetValue(what, out var line) ? line : 0, message);

    internal static Vector2 At(float[] at) => new(at[0], at[2]);

    /// <summary>The walls of an area as the battle builds them: a box on the ground, centre and half-extents, each.</summary>
    internal static List<(Vector2 centre, Vector2 half)> WallBoxes(MapAreaData area)
    {
        const float Half = MapDecoder.WallThickness * 0.5f;
        var walls = new List<(Vector2 centre, Vector2 half)>();
        foreach (var w in area.walls)
        {
            var alongX = w[1] == w[3];
            walls.Add(
                (
                    new Vector2((w[0] + w[2]) * 0.5f, (w[1] + w[3]) * 0.5f),
                    alongX ? new Vector2(0.5f, Half) : new Vector2(Half, 0.5f)
                )
            );
        }
        return walls;
    }

    /// <summary>Whether a hero of the given radius standing at a place is within a gimmick's trigger.</summary>
    internal static bool Touches(MapGimmickData gimmick, Vector2 p, float radius)
    {
        var centre = At(gimmick.at);
        if (gimmick.collider == "Sphere")
        {
            var r = gimmick.size.Length == 0 ? 1f : gimmick.size.Max();
            return Vector2.Distance(centre, p) <= r + radius;
        }
        var half = new Vector2(Size(gimmick, 0), Size(gimmick, 2)) * 0.5f;
        return BoxDistance(Local(p - centre, gimmick.yaw), half) <= radius;
    }

    /// <summary>Where a warp sets her down on the ground: its position, which the map holds as x, y and z.</summary>
    internal static Vector2? Landing(MapGimmickData warp) =>
        warp.parameters["position"] is JsonObject to
            ? new Vector2(to["x"]?.GetValue<float>() ?? 0f, to["z"]?.GetValue<float>() ?? 0f)
            : null;

    private static float Size(MapGimmickData gimmick, int axis) => gimmick.size.Length > axis ? gimmick.size[axis] : 1f;

    private sealed class AreaWalk
    {
        private readonly CursorWalk check;
        private readonly MapData map;
        private readonly MapAreaData area;
        private readonly bool last;
        private readonly List<MapGimmickData> order;
        private readonly HashSet<int> felled;
        private readonly HashSet<int> shownGroups;
        private readonly HashSet<MapGimmickData> active = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<MapGimmickData> watched = new(ReferenceEqualityComparer.Instance);
        private readonly List<int> awake = [];
        private readonly Dictionary<int, Vector2> wokeAt = [];
        private readonly List<(Vector2 centre, Vector2 half)> walls;
        private Vector2 at;
        private bool left;
        public bool cursor;

        // The way she holds the drag (none: her finger is up), how much of the look's run is left until she reads
        // the cursor again, and where she stood when she last read it.
        private Vector2? hold;
        private float glance;
        private Vector2 readAt;

        // Where this walk set out from, said in its faults; and whether it is one that a drag off the road has
        // taken (which takes no other), still on that drag's look.
        private string from;
        private bool offRoad;
        private bool astray;

        // The bird the cursor points at, and the birds it has turned away from while they were shown, since the walk
        // last set out afresh (an area entered, a fight ended, a warp).
        private MapGimmickData pointing;
        private readonly HashSet<MapGimmickData> turnedFrom = new(ReferenceEqualityComparer.Instance);

        public AreaWalk(
            CursorWalk check,
            MapData map,
            int index,
            List<MapGimmickData> order,
            HashSet<int> felled,
            HashSet<int> shownGroups,
            bool cursor
        )
        {
            this.check = check;
            this.map = map;
            area = map.areas[index];
            last = index == map.areas.Count - 1;
            this.order = order;
            this.felled = felled;
            this.shownGroups = shownGroups;
            this.cursor = cursor;
            walls = WallBoxes(area);
            foreach (var gimmick in area.gimmicks)
                if (StartsActive(gimmick) || (gimmick.group != 0 && shownGroups.Contains(gimmick.group)))
                    active.Add(gimmick);
        }

        // The same walk at the same moment, to go on from another place.
        private AreaWalk(AreaWalk from)
        {
            (check, map, area, last, order) = (from.check, from.map, from.area, from.last, from.order);
            felled = [.. from.felled];
            shownGroups = [.. from.shownGroups];
            active = new(from.active, ReferenceEqualityComparer.Instance);
            watched = new(from.watched, ReferenceEqualityComparer.Instance);
            awake = [.. from.awake];
            wokeAt = new(from.wokeAt);
            walls = from.walls;
            (at, left, cursor) = (from.at, from.left, from.cursor);
            (hold, glance, readAt) = (from.hold, from.glance, from.readAt);
            (this.from, offRoad, astray) = (from.from, from.offRoad, from.astray);
            pointing = from.pointing;
            turnedFrom = new(from.turnedFrom, ReferenceEqualityComparer.Instance);
        }

        private string Where => $"{map.name} {area.name}";

        // Said of every fault: where the walk set out from.
        private string Aiming => $" (set out from {from})";

        public void Run()
        {
            var point = area.gimmicks.FirstOrDefault(g => g.kind is "SetStartPoint" or "SetNextPoint")
                ?? throw check.Fault(area, $"{Where} has no point to enter it by");
            at = At(point.at);
            from = $"{point.name} at ({at.X:0.#}, {at.Y:0.#})";
            if (point.kind == "SetNextPoint")
            {
                Wakes(point);
                active.Remove(point);
                Watch();
                // A later area is entered from a map change she did not choose the place of: with no cursor and no
                // foe in sight there she has nothing on the screen to go by.
                if (!(cursor && Nearest() != null) && !FoeInSight())
                    throw check.Fault(
                        area,
                        $"{Where}: entered at ({at.X:0.#}, {at.Y:0.#}) with no cursor and no foe in sight{Aiming}"
                    );
            }
            // Birds shown before she came, by a gimmick group woken in an area before, watch at once: one whose
            // group has already fallen switches the cursor on as the area is entered, not at the next fight.
            Watch();
            Go();
        }

        private void Go()
        {
            for (var steps = 0; !left; steps++)
            {
                if (steps > MaxSteps)
                    throw check.Fault(area, $"{Where}: the walk by the cursor never leaves the area{Aiming}");
                if (FellNext())
                    continue;
                if (cursor && Nearest() is { } bird)
                {
                    Follow(bird);
                    continue;
                }
                cursor = false;
                if (last && Cleared())
                    return;
                WalkToWayInSight();
            }
        }

        // The first group still standing falls, and what watched it acts. A fight ends wherever it has drawn her:
        // where the group woke, where any of its enemies stood, amid them, or against the walls either side of where
        // they stood; the walk goes on from each. What she ran through while fighting is not counted on: a fight may
        // go anywhere.
        private bool FellNext()
        {
            var group = awake.FirstOrDefault(g => !felled.Contains(g));
            if (group == 0)
                return false;
            felled.Add(group);
            LiftFinger();
            SetOut();
            var points = area.enemies.Where(e => e.group == group).Select(e => At(e.at)).ToList();
            List<Vector2> spots = [wokeAt[group], .. points];
            if (points.Count > 1)
                spots.Add(points.Aggregate(Vector2.Zero, (a, b) => a + b) / points.Count);
            spots = [.. spots.Where(p => !Blocked(p)).Distinct()];
            // Blows knock the foes back and she follows them, so a fight drifts across the road to the walls either
            // side of where its enemies stood.
            foreach (var p in points.Where(p => !Blocked(p)).ToList())
            foreach (var side in new[] { -Vector2.UnitX, Vector2.UnitX })
                if (AtWall(p, side) is { } wall && !spots.Contains(wall))
                    spots.Add(wall);
            foreach (var spot in spots.Skip(1))
            {
                var other = new AreaWalk(this) { at = spot };
                other.from += $", the fight with group {group} ending at ({spot.X:0.#}, {spot.Y:0.#})";
                other.Watch();
                other.Go();
            }
            if (spots.Count > 0)
                at = spots[0];
            Watch();
            return true;
        }

        // Where a run from a place straight one way is stopped by a wall or a standing body; none when it is stopped
        // at once.
        private Vector2? AtWall(Vector2 from, Vector2 way)
        {
            var p = from;
            for (var steps = 0; steps < MaxSteps && !Blocked(p + way * Step); steps++)
                p += way * Step;
            return Vector2.Distance(p, from) < Step ? null : p;
        }

        // Birds and watchers that are shown act once their group has fallen.
        private void Watch()
        {
            foreach (var gimmick in area.gimmicks.Where(active.Contains).ToList())
            {
                var p = gimmick.parameters;
                if (gimmick.kind == "NaviBird" && felled.Contains(Int(p, "watchGroupId")) && watched.Add(gimmick))
                    cursor = true;
                if (gimmick.kind == "WatchEnemyGroup" && felled.Contains(Int(p, "groupId")) && watched.Add(gimmick))
                {
                    if (Int(p, "nextGroupId") is var next and not 0)
                        Wake(next);
                    if (p["deactivateSelf"] is not { } d || d.GetValue<bool>())
                        active.Remove(gimmick);
                }
            }
        }

        // A foe she has woken that stands within sight of her.
        private bool FoeInSight() =>
            area.enemies.Any(e => awake.Contains(e.group) && Vector2.Distance(At(e.at), at) <= FoeSightDistance);

        // A way out she walks into with a group of the area never woken leaves that group behind, and the quest,
        // which waits for every foe, cannot be won.
        private void LeavesNobody(MapGimmickData exit)
        {
            if (area.enemies.FirstOrDefault(e => !awake.Contains(e.group)) is { } behind)
                throw check.Fault(
                    behind,
                    $"{Where}: she leaves by {exit.name} at ({at.X:0.#}, {at.Y:0.#}) and never meets group {behind.group} at ({behind.at[0]:0.#}, {behind.at[2]:0.#}){Aiming}"
                );
        }

        private bool Cleared() => area.enemies.All(e => felled.Contains(e.group));

        // The cursor's own rule: the nearest shown bird, the earlier of the stage's list on a tie.
        private MapGimmickData Nearest()
        {
            MapGimmickData nearest = null;
            var best = float.MaxValue;
            foreach (var gimmick in order)
            {
                if (gimmick.kind != "NaviBird" || !active.Contains(gimmick))
                    continue;
                var distance = Vector2.Distance(At(gimmick.at), at);
                if (distance < best)
                    (best, nearest) = (distance, gimmick);
            }
            return nearest;
        }

        // She reads the cursor once a look's run is over and holds the drag that way, moving as the battle moves
        // her under it.
        private void Follow(MapGimmickData bird)
        {
            if (hold == null || glance <= 0f)
                Read(bird);
            var step = hold!.Value * Step;
            at = Pushed(at + step);
            glance -= Step;
            Touch();
        }

        // One read of the cursor: a whole look's run by it must have got her somewhere, it must not point back behind
        // the way that run carried her, and it must point at its bird in plain sight. She drags the way the arrow
        // shows on the screen, and the battle runs her that way on the ground. On the road she may then drag off it
        // to either side for one look instead, and the walk goes on from there as well.
        private void Read(MapGimmickData bird)
        {
            var to = At(bird.at) - at;
            var direction = to.LengthSquared() < 1e-6f ? hold ?? Vector2.UnitY : Vector2.Normalize(to);
            if (hold != null && !astray)
            {
                var ran = at - readAt;
                if (ran.Length() < DeadEndDistance)
                    throw Stopped(bird);
                if (Degrees(Vector2.Normalize(ran), direction) >= TurnBackDegrees)
                    throw check.Fault(
                        bird,
                        $"{Where}: at ({at.X:0.#}, {at.Y:0.#}) the cursor flips back behind her, to the bird {bird.name}{Aiming}"
                    );
            }
            Sees(bird);
            var dragged = OnScreen(direction);
            if (!offRoad)
                foreach (var side in new[] { OffRoadDegrees, -OffRoadDegrees })
                {
                    var other = new AreaWalk(this) { offRoad = true, astray = true };
                    other.from +=
                        $", a drag held {(side > 0f ? "right" : "left")} of the cursor at ({at.X:0.#}, {at.Y:0.#})";
                    (other.hold, other.glance, other.readAt) = (Turn(dragged, side), check.glanceDistance, at);
                    other.Go();
                }
            (hold, glance, readAt, astray) = (dragged, check.glanceDistance, at, false);
        }

        private void LiftFinger()
        {
            (hold, glance, astray) = (null, 0f, false);
            SetOut();
        }

        private RecipeException Stopped(MapGimmickData bird) =>
            check.Fault(
                bird,
                $"{Where}: holding the way the cursor points to the bird {bird.name}, she has met a dead end at ({at.X:0.#}, {at.Y:0.#}){Aiming}"
            );

        // Where she stands, the cursor must point at its bird along a line that nothing stands across, and it must
        // not turn back to a bird it turned away from while that bird was still shown: a player who sees it point
        // into a hedge, or swing between two birds as she passes, has nothing on the screen that leads her on.
        private void Sees(MapGimmickData bird)
        {
            if (pointing != bird)
            {
                if (pointing != null && active.Contains(pointing))
                    turnedFrom.Add(pointing);
                if (turnedFrom.Contains(bird))
                    throw check.Fault(
                        bird,
                        $"{Where}: at ({at.X:0.#}, {at.Y:0.#}) the cursor turns back from the bird {pointing?.name} to the bird {bird.name}{Aiming}"
                    );
                pointing = bird;
            }
            // Off the road, where a drag has taken her into the grass, the walls push her along to the way on.
            if (!offRoad && Across(at, At(bird.at)) is { } across)
                throw check.Fault(
                    bird,
                    $"{Where}: at ({at.X:0.#}, {at.Y:0.#}) the cursor points at the bird {bird.name} across {across}{Aiming}"
                );
        }

        // What stands across the straight line between two places: a wall (its middle said) or a gimmick's body.
        private string Across(Vector2 from, Vector2 to)
        {
            foreach (var (centre, half) in walls)
                if (Crosses(from - centre, to - centre, half))
                    return $"the wall at ({centre.X:0.#}, {centre.Y:0.#})";
            foreach (var gimmick in area.gimmicks)
                if (active.Contains(gimmick))
                    foreach (var body in check.bodies(area, gimmick))
                    {
                        var centre = At(gimmick.at);
                        var half = body.half * body.scale;
                        if (Crosses(Local(from - centre, gimmick.yaw), Local(to - centre, gimmick.yaw), half))
                            return $"the body of {gimmick.name}";
                    }
            return null;
        }

        private void SetOut()
        {
            pointing = null;
            turnedFrom.Clear();
        }

        // Where a step leaves her once the battle has pushed her body out of the walls and the standing gimmicks'
        // bodies it overlaps: straight out from the nearest point of each, so that running into a wall at a slant
        // carries her along it and running into it square stops her.
        private Vector2 Pushed(Vector2 p)
        {
            for (var pass = 0; pass < 4; pass++)
            {
                var moved = false;
                foreach (var (centre, half) in walls)
                    moved |= PushOut(ref p, centre, 0f, half);
                foreach (var gimmick in area.gimmicks)
                    if (active.Contains(gimmick))
                        foreach (var body in check.bodies(area, gimmick))
                            moved |= PushOut(ref p, At(gimmick.at), gimmick.yaw, body.half * body.scale);
                if (!moved)
                    break;
            }
            return p;
        }

        private bool PushOut(ref Vector2 p, Vector2 centre, float yaw, Vector2 half)
        {
            var local = Local(p - centre, yaw);
            var nearest = new Vector2(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y));
            var away = local - nearest;
            var distance = away.Length();
            if (distance >= check.radius)
                return false;
            // Pushed a hair past touching, so that where she stands is not taken for inside the wall.
            var clear = check.radius + Clearance;
            Vector2 outward;
            if (distance > 1e-6f)
                outward = away / distance * (clear - distance);
            else
            {
                // Her middle inside the box: out through the nearer side.
                var (dx, dz) = (half.X - MathF.Abs(local.X), half.Y - MathF.Abs(local.Y));
                outward =
                    dx < dz
                        ? new Vector2(MathF.CopySign(dx + clear, local.X), 0f)
                        : new Vector2(0f, MathF.CopySign(dz + clear, local.Y));
            }
            p += Local(outward, -yaw);
            return true;
        }

        // With the cursor out she walks to the nearest trigger or way out that a straight walk reaches.
        private void WalkToWayInSight()
        {
            var (ahead, point) = area
                .gimmicks.Where(g => active.Contains(g) && g.collider != "None" && IsWayOn(g))
                .OrderBy(g => Vector2.Distance(At(g.at), at))
                .Select(g => (g, Sighted(g)))
                .FirstOrDefault(seen => seen.Item2 != null);
            if (ahead == null || point is not { } goal)
                throw check.Fault(
                    area,
                    $"{Where}: at ({at.X:0.#}, {at.Y:0.#}) the cursor is out and no way on is in sight{Aiming}"
                );
            while (!left && awake.All(felled.Contains) && !(cursor && Nearest() != null) && active.Contains(ahead))
            {
                var to = goal - at;
                if (to.LengthSquared() < 1e-6f)
                    break;
                at += Vector2.Normalize(to) * MathF.Min(Step, to.Length());
                Touch();
            }
            LiftFinger();
        }

        private static bool IsWayOn(MapGimmickData g) =>
            g.kind is "ActivateEnemy" or "ChangeMap"
            || (
                g.kind == "SetStartPoint"
                && (Flag(g.parameters, "isActivateEnemy") || Flag(g.parameters, "isActivateGimmick"))
            );

        // Where a straight walk reaches it, nothing blocking her before she touches it: toward its middle, or
        // toward its nearest edge when something stands in the way to the middle.
        private Vector2? Sighted(MapGimmickData target)
        {
            var middle = At(target.at);
            var half = new Vector2(Size(target, 0), Size(target, 2)) * 0.5f;
            var local = Local(at - middle, target.yaw);
            var nearest = new Vector2(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y));
            Vector2[] goals = target.collider == "Box" ? [middle, middle + Turn(nearest, target.yaw)] : [middle];
            foreach (var to in goals)
                if (Reaches(target, to))
                    return to;
            return null;
        }

        private bool Reaches(MapGimmickData target, Vector2 to)
        {
            var from = at;
            var length = Vector2.Distance(from, to);
            for (var s = 0f; s < length && s <= SightDistance; s += Step)
            {
                var p = Vector2.Lerp(from, to, s / length);
                if (Touches(target, p))
                    return true;
                if (Blocked(p))
                    return false;
            }
            return length <= SightDistance && !Blocked(to);
        }

        // What she walks into at her place: triggers fire, birds and jewels hide, warps move her, a way out ends the area.
        private void Touch()
        {
            foreach (var gimmick in area.gimmicks.Where(active.Contains).ToList())
            {
                if (gimmick.collider == "None" || !Touches(gimmick, at))
                    continue;
                switch (gimmick.kind)
                {
                    case "ActivateEnemy":
                    case "SetStartPoint":
                        Wakes(gimmick);
                        active.Remove(gimmick);
                        break;
                    case "NaviBird":
                    case "HealHp":
                    case "HealMp":
                        active.Remove(gimmick);
                        break;
                    case "Warp":
                    case "ReturnWarp":
                        if (Landing(gimmick) is { } to)
                            at = to;
                        LiftFinger();
                        SetOut();
                        return;
                    case "ChangeMap":
                        LeavesNobody(gimmick);
                        left = true;
                        return;
                }
            }
        }

        private void Wakes(MapGimmickData gimmick)
        {
            var p = gimmick.parameters;
            var enemies = gimmick.kind == "ActivateEnemy" || Flag(p, "isActivateEnemy");
            if (enemies && Int(p, "groupId") is var group and not 0)
                Wake(group);
            var gimmicks = gimmick.kind == "ActivateEnemy" || Flag(p, "isActivateGimmick");
            if (gimmicks && Int(p, "gimmickGroupId") is var shown and not 0)
                Show(shown);
        }

        private void Wake(int group)
        {
            if (awake.Contains(group))
                return;
            awake.Add(group);
            wokeAt[group] = at;
        }

        private void Show(int group)
        {
            shownGroups.Add(group);
            foreach (var gimmick in area.gimmicks.Where(g => g.group == group))
                active.Add(gimmick);
            Watch();
        }

        private bool Touches(MapGimmickData gimmick, Vector2 p) => CursorWalk.Touches(gimmick, p, check.radius);

        private bool Blocked(Vector2 p)
        {
            foreach (var (centre, half) in walls)
                if (BoxDistance(p - centre, half) < check.radius)
                    return true;
            foreach (var gimmick in area.gimmicks)
                if (active.Contains(gimmick))
                    foreach (var body in check.bodies(area, gimmick))
                        if (BoxDistance(Local(p - At(gimmick.at), gimmick.yaw), body.half * body.scale) < check.radius)
                            return true;
            return false;
        }

        private static bool StartsActive(MapGimmickData g) =>
            g.parameters["active"] is { } a ? a.GetValue<bool>() : MapGimmickKinds.NewRecord(g.kind).Active;
    }

    // How much shorter the camera shows a stretch of ground running away from it than one running across: it looks
    // down at the hero from the play view's height and distance behind her.
    private static readonly float Flattening =
        OnlineScene.PlayHeight
        / MathF.Sqrt(
            OnlineScene.PlayHeight * OnlineScene.PlayHeight + OnlineScene.PlayDistance * OnlineScene.PlayDistance
        );

    // The way a ground direction at her feet shows on the screen, which is the way the battle runs her for a drag
    // held that way: the camera looks along the way every area is entered by, and its view of the ground in
    // depth is flattened, so an arrow that points up and across the screen leads her more across than it points.
    internal static Vector2 OnScreen(Vector2 ground) => Vector2.Normalize(new Vector2(ground.X, ground.Y * Flattening));

    // A ground direction turned by degrees to the right, seen from above.
    private static Vector2 Turn(Vector2 d, float degrees) => Local(d, -degrees);

    // A point in the frame of a box turned by yaw degrees about the vertical.
    internal static Vector2 Local(Vector2 p, float yaw)
    {
        var r = yaw * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    // Whether the segment between two points, in a box's own frame, passes through the box (slabs on both axes).
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 half)
    {
        var (enter, leave) = (0f, 1f);
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, delta, extent) = axis == 0 ? (a.X, d.X, half.X) : (a.Y, d.Y, half.Y);
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (MathF.Abs(start) >= extent)
                    return false;
                continue;
            }
            var t0 = (-extent - start) / delta;
            var t1 = (extent - start) / delta;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            if (enter >= leave)
                return false;
        }
        return true;
    }

    internal static float BoxDistance(Vector2 p, Vector2 half)
    {
        var dx = MathF.Max(MathF.Abs(p.X) - half.X, 0f);
        var dz = MathF.Max(MathF.Abs(p.Y) - half.Y, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float Degrees(Vector2 a, Vector2 b) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;

    private static bool Flag(JsonObject p, string field) => p[field] is { } v && v.GetValue<bool>();

    private static int Int(JsonObject p, string field) => p[field] is { } v ? (int)v.GetValue<float>() : 0;
}
