/*
 * Builds map data in memory for tests that need sections with known content. Layer and Section
 * make the empty frames, Sections numbers several sections for a whole map, and OneObject and
 * Everything fill frames with fixed values. Each call creates new records and lists, so a test can
 * change its sample without touching another's. Expected results elsewhere may depend on these
 * literal names, numbers and orders, so treat them as part of the tests.
 */
using Engine;

namespace Client.Tests.Stage;

/// <summary>Small authored maps for the map file tests.</summary>
internal static class MapSamples
{
    /// <summary>
    /// Each list starts empty rather than null, so a caller can add to any of them straight away,
    /// whatever the mode. Row and Column are not set here; a tile layer has to set them itself.
    /// </summary>
    public static CityFormatLayerRepresentation Layer(string name, LayerMode mode) =>
        new()
        {
            LayerName = name,
            Mode = mode,
            ObjectList = [],
            EnemyList = [],
            GimmickList = [],
            ColliderList = [],
            CullingList = [],
            CameraList = [],
            Sparse = new CityFormatSparseMatrixRepresentation { Matrix = [] },
        };

    /// <summary>
    /// The keys are the positions of the arguments, counted from 0 without gaps, and the dictionary
    /// keeps that order. No arguments give an empty map.
    /// </summary>
    public static OrderedDictionary<int, CityFormatRepresentation> Sections(params CityFormatRepresentation[] sections)
    {
        var data = new OrderedDictionary<int, CityFormatRepresentation>();
        for (var i = 0; i < sections.Length; i++)
            data.Add(i, sections[i]);
        return data;
    }

    /// <summary>
    /// Layers are keyed by argument position, like the sections above. Fog and AreaList are not
    /// set, so a test that needs them assigns them afterwards, as Everything does.
    /// </summary>
    public static CityFormatRepresentation Section(string name, params CityFormatLayerRepresentation[] layers)
    {
        var section = new CityFormatRepresentation
        {
            Name = name,
            TipName = "t",
            Layer = [],
        };
        for (var i = 0; i < layers.Length; i++)
            section.Layer.Add(i, layers[i]);
        return section;
    }

    /// <summary>One section "c" with one object layer "L" holding the object "o" at (1, 2, 3), id 5.</summary>
    public static CityFormatRepresentation OneObject()
    {
        // The layer holds one plain object and nothing else, which keeps the expected output of a
        // test short.
        var layer = Layer("L", LayerMode.OBJECT);
        layer.ObjectList.Add(
            new CityFormatObjectRepresentation
            {
                Name = "o",
                Position = new Vector3(1f, 2f, 3f),
                Rotation = Vector3.zero,
                Scale = Vector3.one,
                ObjectId = 5,
            }
        );
        return Section("c", layer);
    }

    /// <summary>A section with every kind of content: a tile grid with walls, enemies, gimmicks, fog and areas.</summary>
    public static CityFormatRepresentation Everything()
    {
        var tiles = Layer("ground", LayerMode.TILE);
        // The grid is 4 by 7, but only two cells are listed below: the matrix is sparse. Their
        // positions, (2, 1) and (0, 0), are within the grid and deliberately not in ascending
        // order.
        tiles.Row = 4;
        tiles.Column = 7;
        tiles.Sparse.Matrix =
        [
            new CityFormatCellRepresentation
            {
                // The fullest cell: it has an offset, a stretched height, vertex colours with red
                // repeated, and two corners.
                Name = "grass",
                Row = 2,
                Column = 1,
                Offset = new Vector3(0f, 0.5f, 0f),
                Rotation = Quaternion.identity,
                ScaleY = 2f,
                VertexColors = [Color.red, Color.blue, Color.red],
                Corner =
                [
                    new CityFormatCornerRepresentation
                    {
                        // This corner sets every field used in the sample, including an object id
                        // and an effect. The corner after it has an empty name and only a number,
                        // which covers an unnamed corner beside a named one.
                        Name = "fence",
                        Number = 3,
                        Rotation = Quaternion.Euler(0f, 90f, 0f),
                        ObjectId = 11,
                        Effects =
                        [
                            new CityFormatEffectRepresentation
                            {
                                LocatorName = "top",
                                EffectName = "spark",
                                Active = true,
                            },
                        ],
                    },
                    new CityFormatCornerRepresentation { Name = "", Number = 9 },
                ],
            },
            new CityFormatCellRepresentation
            {
                Name = "",
                Row = 0,
                Column = 0,
                Rotation = Quaternion.identity,
                ScaleY = 1f,
                Corner =
                [
                    new CityFormatCornerRepresentation
                    {
                        // The cell around this corner has an empty name, so it covers a cell that
                        // carries a wall piece but no tile name of its own. The corner has no
                        // object id or effects.
                        Name = "post",
                        Number = 0,
                        Rotation = Quaternion.identity,
                    },
                ],
            },
        ];
        // Culling volumes are put on the tile layer and again on the enemy layer, so code that
        // handles them for one mode only would miss some.
        tiles.CullingList.Add(Culling("hide", 3, 4));

        var enemies = Layer("foes", LayerMode.ENEMY);
        enemies.EnemyList.Add(
            new CityFormatEnemyRepresentation
            {
                Name = "wolf",
                Position = new Vector3(5f, 0f, 5f),
                Rotation = new Vector3(0f, 180f, 0f),
                Scale = Vector3.one,
            }
        );
        // A collider on an enemy layer shows that a layer's mode does not limit which lists it
        // fills. It is also the sample's one sphere; the other shapes are boxes.
        enemies.ColliderList.Add(
            new CityFormatColliderRepresentation
            {
                Name = "rock",
                Position = new Vector3(1f, 0f, 1f),
                Scale = Vector3.one,
                Type = CityFormatGimmickRepresentation.EColliderType.Sphere,
                Size = new Vector3(2f, 2f, 2f),
            }
        );
        enemies.CullingList.Add(Culling("cave", 1, 2));

        // The three gimmicks each pair an affordance name with the parameter class of the same
        // name plus "Parameter". Between them the parameters cover integers, booleans, a text, a
        // vector and a single float.
        var gimmicks = Layer("props", LayerMode.GIMMICK);
        gimmicks.GimmickList.Add(
            Gimmick(
                "gate",
                "WatchEnemyGroupAffordance",
                new WatchEnemyGroupAffordanceParameter
                {
                    groupId = 3,
                    nextGroupId = 4,
                    deactivateSelf = false,
                }
            )
        );
        gimmicks.GimmickList.Add(
            Gimmick(
                "cam",
                "SetCameraPointAffordance",
                new SetCameraPointAffordanceParameter { cameraName = "high", active = false }
            )
        );
        gimmicks.GimmickList.Add(
            Gimmick(
                "warp",
                "WarpAffordance",
                new WarpAffordanceParameter { position = new Vector3(9f, 0f, -9f), angle = 45f }
            )
        );

        // The argument order gives the layers their keys: tiles 0, enemies 1, gimmicks 2.
        var section = Section("town", tiles, enemies, gimmicks);
        // Replaces the "t" that Section gives every section, so a test can tell a kept value from
        // the helper's default.
        section.TipName = "forest";
        section.Fog = new CityFormatFogRepresentation
        {
            Fog = true,
            FogColor = new Color(0.2f, 0.3f, 0.4f, 1f),
            FogMode = FogCurve.ExponentialSquared,
            FogDensity = 0.05f,
        };
        // Areas belong to the section itself, not to one of its layers.
        section.AreaList =
        [
            new CityFormatAreaRepresentation
            {
                Name = "arena",
                Position = new Vector3(0f, 0f, 10f),
                Rotation = new Vector3(0f, 90f, 0f),
                Scale = Vector3.one,
                Type = CityFormatGimmickRepresentation.EColliderType.Box,
                Size = new Vector3(10f, 5f, 10f),
            },
        ];
        return section;
    }

    /// <summary>
    /// The parameter is typed as a plain object, so the compiler cannot check that it fits the
    /// affordance name; the caller must pass a matching pair. The model name is built from the
    /// gimmick's name, for example "model_gate" for "gate".
    /// </summary>
    public static CityFormatGimmickRepresentation Gimmick(string name, string affordance, object parameter) =>
        new()
        {
            Name = name,
            Model = "model_" + name,
            Affordance = affordance,
            Parameter = parameter,
            Position = new Vector3(2f, 0f, 2f),
            Rotation = new Vector3(0f, 45f, 0f),
            Scale = Vector3.one,
            Type = CityFormatGimmickRepresentation.EColliderType.Box,
            Size = Vector3.one,
        };

    /// <summary>
    /// The ids are kept in the order given. Rotation is not set, so it stays at the type's default.
    /// </summary>
    private static CityFormatCullingRepresentation Culling(string name, params int[] ids) =>
        new()
        {
            Name = name,
            Position = new Vector3(0f, 1f, 0f),
            Scale = Vector3.one,
            Type = CityFormatGimmickRepresentation.EColliderType.Box,
            Size = new Vector3(4f, 4f, 4f),
            ObjectIds = ids,
        };
}
