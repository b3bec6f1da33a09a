/*
 * Checks that maps written by CityBinaryFormat.Serialize have the expected bytes and come back
 * through Deserialize with the same content. Sections from MapSamples are serialized; the tests
 * then read fields at fixed offsets, inspect the map read back, or alter bytes first to see how
 * damage is handled. A 128-byte header is followed by records that point by index into shared
 * pools, such as strings and vectors, so changing a record's size or order moves the offsets used
 * here. Damage shows as a null result with a log line, a warning with a value skipped, or an
 * exception.
 */
using System.Buffers.Binary;
using Engine;
using static Client.Tests.Stage.MapSamples;

namespace Client.Tests.Stage;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so the others in it cannot log while
/// LogLines.During captures the exact lines expected here.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class CityBinaryFormatTests
{
    private static int Int(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static int[] Ints(byte[] bytes, int offset, int count) =>
        Enumerable.Range(0, count).Select(i => Int(bytes, offset + 4 * i)).ToArray();

    [Fact]
    public void One_object_gives_the_smallest_laid_out_file_and_reads_back()
    {
        var bytes = CityBinaryFormat.Serialize(Sections(OneObject()));

        // The header's 128 bytes, 24 for the city, 32 for the layer and 24 for the object make
        // 208. Two vectors of 12, one rotation of 16, three string lengths of 4 and three
        // characters bring it to 263. The int at offset 16 counts what follows the header: 263 -
        // 128 = 135.
        Assert.Equal(263, bytes.Length);
        Assert.Equal("MAPB"u8.ToArray(), bytes[..4]);
        Assert.Equal(2, Int(bytes, 4));
        Assert.Equal(135, Int(bytes, 16));
        Assert.Equal(1, Int(bytes, 32));
        Assert.Equal((byte)'t', bytes[36]);
        // The first field of each record is the index of its name in the string pool, which is
        // filled in the order object, layer, city: "c" is 2, "L" is 1 and "o" is 0.
        Assert.Equal(new[] { 2, 0, 0, 1, 0, 0 }, Ints(bytes, 128, 6));
        Assert.Equal(new[] { 1, 2, 0, 1, 0, 0, 0, 0 }, Ints(bytes, 152, 8));
        // The 1 is the index of the scale, as the position (1, 2, 3) took vector 0; the 5 is the
        // object id itself.
        Assert.Equal(new[] { 0, 0, 0, 1, 5, 0 }, Ints(bytes, 184, 6));
        // Filtering the zeros from the literal leaves "oLc": the pooled characters stand together
        // at the end of the file without separators.
        Assert.Equal("o\0L\0c"u8.ToArray().Where(b => b != 0), bytes[^3..]);

        var map = CityBinaryFormat.Deserialize(bytes);
        Assert.Equal("t", map.Tipset);
        var city = Assert.Single(map.Cities);
        Assert.Equal(("c", 0, 0), (city.Name, city.Column, city.Row));
        Assert.Null(city.Fog);
        Assert.Empty(city.Areas);
        var layer = Assert.Single(city.Layers);
        Assert.Equal(("L", LayerMode.OBJECT), (layer.Name, layer.Mode));
        var placed = Assert.Single(layer.Objects);
        Assert.Equal("o", placed.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), placed.Position);
        Assert.Equal(Quaternion.identity, placed.Rotation);
        Assert.Equal(Vector3.one, placed.Scale);
        Assert.Equal(5, placed.ObjectId);
        // An object layer gives an empty effect list and null colours; a tile layer, in a later
        // test, gives colours and a null effect list.
        Assert.Empty(placed.Effects);
        Assert.Null(placed.Colors);
    }

    [Fact]
    public void A_section_without_layers_is_left_out()
    {
        var alone = CityBinaryFormat.Serialize(Sections(OneObject()));
        // Equal bytes mean that not even the name "empty" reaches the string pool.
        var withEmpty = CityBinaryFormat.Serialize(Sections(OneObject(), Section("empty")));
        Assert.Equal(alone, withEmpty);
    }

    [Fact]
    public void Every_kind_of_content_round_trips()
    {
        var map = CityBinaryFormat.Deserialize(CityBinaryFormat.Serialize(Sections(Everything())));

        Assert.Equal("forest", map.Tipset);
        var city = Assert.Single(map.Cities);
        Assert.Equal(("town", 7, 4), (city.Name, city.Column, city.Row));
        // The tile layer comes back as two: its cells, and directly after them the corners of
        // those cells as "wall0", ahead of the next written layer.
        Assert.Equal(new[] { "ground", "wall0", "foes", "props" }, city.Layers.Select(l => l.Name));

        var ground = city.Layers[0];
        Assert.Equal(LayerMode.TILE, ground.Mode);
        var tile = Assert.Single(ground.Objects);
        Assert.Equal(
            ("grass", new Vector3(-6f, 0.5f, 12f), new Vector3(1f, 2f, 1f)),
            (tile.Name, tile.Position, tile.Scale)
        );
        Assert.Equal(new[] { Color.red, Color.blue, Color.red }, tile.Colors);
        Assert.Null(tile.Effects);
        // When a grid layer has walls its culling volumes go to the wall layer, so they are found
        // on wall0 below.
        Assert.Empty(ground.Cullings);

        var walls = city.Layers[1];
        Assert.Equal(LayerMode.WALL, walls.Mode);
        Assert.Equal(new[] { "fence", "post" }, walls.Objects.Select(o => o.Name));
        Assert.Equal(new Vector3(-9f, 0.5f, 15f), walls.Objects[0].Position);
        Assert.Equal(new Vector3(1f, 2f, 1f), walls.Objects[0].Scale);
        Assert.Equal(11, walls.Objects[0].ObjectId);
        var spark = Assert.Single(walls.Objects[0].Effects);
        Assert.Equal(("top", "spark", true), (spark.LocatorName, spark.EffectName, spark.Active));
        Assert.Equal(new Vector3(3f, 0f, -3f), walls.Objects[1].Position);
        Assert.Equal(new[] { 3, 4 }, Assert.Single(walls.Cullings).ObjectIds);

        var foes = city.Layers[2];
        var wolf = Assert.Single(foes.Enemies);
        Assert.True(Quaternion.Euler(0f, 180f, 0f) == wolf.Rotation);
        var rock = Assert.Single(foes.Colliders);
        Assert.Equal((CityGimmickRepresentation.EColliderType.Sphere, new Vector3(2f, 2f, 2f)), (rock.Type, rock.Size));
        Assert.Equal(new[] { 1, 2 }, Assert.Single(foes.Cullings).ObjectIds);

        var props = city.Layers[3].Gimmicks;
        Assert.Equal(new[] { "gate", "cam", "warp" }, props.Select(g => g.Name));
        Assert.Equal("model_gate", props[0].ModelId);
        // The affordance name stored with the gimmick picks the record type, and the stored keys
        // and values then fill its properties.
        var watch = Assert.IsType<WatchEnemyGroupAffordanceParameter>(props[0].Parameter);
        Assert.Equal(
            (3, 4, false, true, false),
            (watch.groupId, watch.nextGroupId, watch.deactivateSelf, watch.showCleared, watch.active)
        );
        var camera = Assert.IsType<SetCameraPointAffordanceParameter>(props[1].Parameter);
        Assert.Equal(("high", false), (camera.cameraName, camera.active));
        var warp = Assert.IsType<WarpAffordanceParameter>(props[2].Parameter);
        Assert.Equal((new Vector3(9f, 0f, -9f), 45f), (warp.position, warp.angle));

        Assert.Equal(
            (true, new Color(0.2f, 0.3f, 0.4f, 1f), FogCurve.ExponentialSquared, 0.05f),
            (city.Fog.Fog, city.Fog.FogColor, city.Fog.FogMode, city.Fog.FogDensity)
        );
        var arena = Assert.Single(city.Areas);
        Assert.True(Quaternion.Euler(0f, 90f, 0f) == arena.Rotation);
        Assert.Equal(new Vector3(10f, 5f, 10f), arena.Size);
    }

    [Fact]
    public void Equal_values_share_one_pool_entry_and_values_are_one_record_each()
    {
        var bytes = CityBinaryFormat.Serialize(Sections(Everything()));
        Assert.Equal(3, Int(bytes, 88)); // colour list: red, blue, red
        Assert.Equal(3, Int(bytes, 84)); // colour pool: red, blue and the fog colour

        // Two warps with equal values and one watch group, placed alike, separate what is shared
        // (sizes, positions, scales) from the value records, which are not.
        var gimmicks = Layer("g", LayerMode.GIMMICK);
        gimmicks.GimmickList.Add(Gimmick("a", "WarpAffordance", new WarpAffordanceParameter()));
        gimmicks.GimmickList.Add(Gimmick("b", "WarpAffordance", new WarpAffordanceParameter()));
        gimmicks.GimmickList.Add(Gimmick("c", "WatchEnemyGroupAffordance", new WatchEnemyGroupAffordanceParameter()));
        var parameters = CityBinaryFormat.Serialize(Sections(Section("s", gimmicks)));
        Assert.Equal(2, Int(parameters, 108)); // sizes 3 and 6
        // 3 + 3 + 6 = 12: the two warps hold equal values and still get records of their own.
        Assert.Equal(12, Int(parameters, 116));
        // The position inside a warp's parameter is stored in its value record, so it adds nothing
        // to this pool.
        Assert.Equal(2, Int(parameters, 64)); // vectors: the shared position (2, 0, 2) and scale one
    }

    /// <summary>
    /// One written layer can be read back as a grid layer and a wall layer, but its volume must
    /// turn up on just one of them: the wall layer if there are corners, otherwise the grid. The
    /// layer "next" shows that later volumes still reach their own layer.
    /// </summary>
    [Theory]
    [InlineData(LayerMode.TILE, false, new[] { "grid" })]
    [InlineData(LayerMode.TILE, true, new[] { "wall0" })]
    [InlineData(LayerMode.ROOF, false, new[] { "grid" })]
    [InlineData(LayerMode.ROOF, true, new[] { "wall0" })]
    public void The_culling_volumes_of_a_grid_layer_are_claimed_once(LayerMode mode, bool walls, string[] owners)
    {
        var grid = Layer("grid", mode);
        grid.Sparse.Matrix =
        [
            new CityFormatCellRepresentation
            {
                Name = "tile",
                Rotation = Quaternion.identity,
                ScaleY = 1f,
                Corner = walls
                    ?
                    [
                        new CityFormatCornerRepresentation
                        {
                            Name = "w",
                            Number = 1,
                            Rotation = Quaternion.identity,
                        },
                    ]
                    : [],
            },
        ];
        grid.CullingList.Add(
            new CityFormatCullingRepresentation
            {
                Name = "near",
                Scale = Vector3.one,
                ObjectIds = [1],
            }
        );
        var next = Layer("next", LayerMode.OBJECT);
        next.CullingList.Add(
            new CityFormatCullingRepresentation
            {
                Name = "far",
                Scale = Vector3.one,
                ObjectIds = [2],
            }
        );

        var city = CityBinaryFormat.Deserialize(CityBinaryFormat.Serialize(Sections(Section("c", grid, next)))).Cities[
            0
        ];

        var claimed = city.Layers.SelectMany(l => l.Cullings.Select(c => (l.Name, c.Name))).ToArray();
        Assert.Equal(owners.Select(o => (o, "near")).Append(("next", "far")), claimed);
    }

    /// <summary>
    /// Each entry damages a valid section in one place and names the exact exception type; a null
    /// message leaves the text unchecked. The Japanese message says that unsupported characters are
    /// contained, here the space in "two words". A long is refused although Exporter can write one,
    /// as value records have no kind for it. Layers are looked up by number, so removing key 0 is
    /// an error even though others remain.
    /// </summary>
    public static TheoryData<Action<CityFormatRepresentation>, Type, string> BrokenModels =>
        new()
        {
            {
                s => s.Layer[0].Sparse.Matrix[0].Corner[0].Number = 4,
                typeof(ArgumentException),
                "Invalid corner number: 4"
            },
            {
                s => s.Layer[1].LayerName = "two words",
                typeof(FormatException),
                "サポート外の文字が含まれています: two words"
            },
            {
                s => s.Layer[2].GimmickList.Add(Gimmick("odd", "HealHpAffordance", new WideParameter())),
                typeof(NotSupportedException),
                "Unsupported Type: Int64"
            },
            { s => s.Layer[1].ColliderList = null, typeof(ArgumentNullException), null },
            { s => s.Layer[1].EnemyList[0].Name = null, typeof(ArgumentNullException), null },
            { s => s.Layer.Remove(0), typeof(KeyNotFoundException), null },
        };

    [Theory]
    [MemberData(nameof(BrokenModels))]
    public void A_model_that_breaks_a_rule_is_not_written(
        Action<CityFormatRepresentation> damage,
        Type error,
        string message
    )
    {
        // The damage changes the section in place, so each case calls Everything() for its own.
        var section = Everything();
        damage(section);
        var thrown = Assert.Throws(error, () => CityBinaryFormat.Serialize(Sections(section)));
        if (message != null)
            Assert.Equal(message, thrown.Message);
    }

    [Fact]
    public void Nothing_to_write_is_an_error()
    {
        // Writing no section throws, although a header with zero cities can be read, as a later
        // test shows.
        var thrown = Assert.Throws<ArgumentException>(() => CityBinaryFormat.Serialize(Sections()));
        Assert.Equal("Empty data", thrown.Message);
    }

    [Fact]
    public void A_long_tip_set_name_keeps_its_first_sixteen_characters()
    {
        var section = OneObject();
        section.TipName = "abcdefghijklmnopqrst";
        var bytes = CityBinaryFormat.Serialize(Sections(section));
        // The length field keeps the full 20 while the text field after it holds 16 bytes, offsets
        // 36 to 51, so the reader has to limit the length to the width of the field.
        Assert.Equal(20, Int(bytes, 32));
        Assert.Equal("abcdefghijklmnop", CityBinaryFormat.Deserialize(bytes).Tipset);
    }

    /// <summary>
    /// An offset of -1 changes no byte. 0x4E turns the M of the magic into N, and 0x51 turns its B
    /// into Q.
    /// </summary>
    [Theory]
    [InlineData(0, 0x4E, 0)] // magic
    [InlineData(3, 0x51, 0)]
    [InlineData(-1, 0, 1)] // one byte too many
    [InlineData(-1, 0, -1)] // one byte too few
    public void A_file_with_a_wrong_magic_or_length_is_refused(int offset, byte value, int lengthChange)
    {
        var bytes = CityBinaryFormat.Serialize(Sections(OneObject()));
        if (offset >= 0)
            bytes[offset] = value;
        // The header still announces 135 bytes of content, so 136 or 134 do not match.
        Array.Resize(ref bytes, bytes.Length + lengthChange);
        var lines = LogLines.During(() => Assert.Null(CityBinaryFormat.Deserialize(bytes)));
        var line = Assert.Single(lines);
        // A wrong magic is logged as an error and a wrong length only as information; both give
        // null instead of an exception.
        Assert.Equal(
            offset >= 0 ? ("Invalid binary format", LogLevel.Error) : ("Invalid binary file", LogLevel.Info),
            (line.text, line.level)
        );
    }

    [Fact]
    public void An_empty_header_is_a_map_without_cities()
    {
        var bytes = new byte[128];
        "MAPB"u8.CopyTo(bytes);
        // Apart from the magic only the version is set. Counts and content length stay zero, which
        // agrees with a file of exactly 128 bytes.
        bytes[4] = 2;
        Assert.Empty(CityBinaryFormat.Deserialize(bytes).Cities);
    }

    [Fact]
    public void Version_one_has_short_city_records_and_no_areas_and_later_versions_read_as_two()
    {
        var current = CityBinaryFormat.Serialize(Sections(OneObject()));
        var old = new List<byte>(current[..128]);
        // The old city record ends after 20 bytes, so the last four of the current 24 are skipped.
        // The version and the content length in the header then have to be set to match, or the
        // length check would refuse the file.
        old.AddRange(current.AsSpan(128, 20).ToArray());
        old.AddRange(current[(128 + 24)..]);
        var bytes = old.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), bytes.Length - 128);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(52), 9); // an area count the old form does not have
        var city = Assert.Single(CityBinaryFormat.Deserialize(bytes).Cities);
        Assert.Equal("c", city.Name);
        Assert.Empty(city.Areas);

        BinaryPrimitives.WriteInt32LittleEndian(current.AsSpan(4), 3);
        Assert.Equal("o", CityBinaryFormat.Deserialize(current).Cities[0].Layers[0].Objects[0].Name);
    }

    [Fact]
    public void Stored_values_without_an_affordance_or_a_property_are_passed_over_with_a_warning()
    {
        var gimmicks = Layer("g", LayerMode.GIMMICK);
        gimmicks.GimmickList.Add(Gimmick("first", "ReturnWarpAffordance", new ReturnWarpAffordanceParameter()));
        gimmicks.GimmickList.Add(Gimmick("second", "WarpAffordance", new WarpAffordanceParameter { angle = 2f }));
        gimmicks.GimmickList.Add(Gimmick("third", "", null));
        var bytes = CityBinaryFormat.Serialize(Sections(Section("c", gimmicks)));
        // The first gimmick keeps its three stored values but loses its affordance; the second's "Position" key
        // names nothing.
        var gimmickSection = 128 + 24 + 32 + 24 * 0 + 20 * 0;
        // The affordance is the eighth int of a gimmick record. A record takes 40 bytes, so the
        // third gimmick starts 80 bytes into the section.
        const int affordanceField = 7 * 4;
        // The third gimmick has an empty affordance name. Copying its string index over the first
        // one's clears that affordance without changing any length.
        var emptyAffordance = Int(bytes, gimmickSection + 2 * 40 + affordanceField);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(gimmickSection + affordanceField), emptyAffordance);
        // ASCII decoding gives one character for each byte, even for bytes above 127, so an index
        // into the text is also a byte offset. The search is ordinal because a culture-aware one
        // can ignore zero characters and report another position.
        var text = System.Text.Encoding.ASCII.GetString(bytes);
        // The first occurrence belongs to the first gimmick's values, so the outer search starts
        // one character after it.
        bytes[
            text.IndexOf("Position", text.IndexOf("Position", StringComparison.Ordinal) + 1, StringComparison.Ordinal)
        ] = (byte)'Q';

        CityExportRepresentation map = null;
        var lines = LogLines.During(() => map = CityBinaryFormat.Deserialize(bytes));
        var read = map.Cities[0].Layers[0].Gimmicks;
        Assert.Null(read[0].Parameter);
        var second = Assert.IsType<WarpAffordanceParameter>(read[1].Parameter);
        // An unknown key costs just that one value; the angle is still filled in.
        Assert.Equal(2f, second.angle);
        Assert.Null(read[2].Parameter);
        // The third gimmick has neither an affordance nor stored values, so it causes no warning.
        Assert.Equal(
            new[] { "Parameter exists but affordance is not specified: first", "Property not found: Qosition" },
            lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text)
        );
    }

    [Fact]
    public void An_affordance_that_names_no_registered_record_is_an_error()
    {
        var gimmicks = Layer("g", LayerMode.GIMMICK);
        gimmicks.GimmickList.Add(Gimmick("x", "Unknown", new WarpAffordanceParameter()));
        // Writing accepts an affordance name that matches no record; the name is resolved to a
        // type only while reading.
        var bytes = CityBinaryFormat.Serialize(Sections(Section("c", gimmicks)));
        Assert.Throws<ArgumentException>(() => CityBinaryFormat.Deserialize(bytes));
    }

    [Fact]
    public void Damaged_bytes_give_an_error_and_never_a_crash_or_a_huge_allocation()
    {
        var original = CityBinaryFormat.Serialize(Sections(Everything()));
        // The fixed seed makes the rounds repeatable. Bytes 0 to 51 are left alone, so the magic
        // and length checks pass and the damage reaches the code behind them. One to four content
        // bytes are overwritten, and in about a third of the rounds one of the 19 ints at offsets
        // 52 to 124 gets a random value as well.
        var random = new System.Random(11);
        for (var round = 0; round < 3000; round++)
        {
            var bytes = (byte[])original.Clone();
            var flips = 1 + random.Next(4);
            for (var i = 0; i < flips; i++)
                bytes[128 + random.Next(bytes.Length - 128)] = (byte)random.Next(256);
            if (random.Next(3) == 0)
                BinaryPrimitives.WriteInt32LittleEndian(
                    bytes.AsSpan(52 + 4 * random.Next(19)),
                    random.Next(int.MinValue, int.MaxValue)
                );
            // Returning normally is accepted too, since altered bytes can still form a readable
            // map. An exception outside the filter, such as OutOfMemoryException or
            // NullReferenceException, escapes and fails the test.
            try
            {
                CityBinaryFormat.Deserialize(bytes);
            }
            catch (Exception e)
                when (e is IndexOutOfRangeException or InvalidDataException or ArgumentException or FormatException)
            {
                // Refused as damaged: the one acceptable failure.
            }
        }
    }

    private sealed class WideParameter
    {
        public long Big { get; set; }
    }
}
