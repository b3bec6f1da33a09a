/*
 * Moves an Importer forward through the body of a map file and gathers each section into its own
 * array. Read drives this in a fixed order, and the importer's position carries over from one
 * section to the next, so each call depends on the ones before it having consumed exactly their
 * bytes. Fixed-layout records are copied in blocks by Records, while colours, vectors, rotations
 * and values are decoded one by one through Each. The header supplies the counts and the version,
 * which selects the city layout and decides whether areas are read.
 */
using System.Runtime.CompilerServices;
using BinaryUtils;
using Engine;

public static partial class CityBinaryFormat
{
    /// <summary>Every section of a map file's body, read in file order and sized by the header's counts.</summary>
    private sealed class CitySections
    {
        public CityBinaryData[] Cities;
        public CityLayerBinaryData[] Layers;
        public CityTileBinaryData[] Tiles;
        /// <summary>
        /// Tiles take consecutive runs from this list, so the two orders belong together: tiles
        /// with ColorCount 2 and 3 take entries 0-1 and 2-4.
        /// </summary>
        public int[] ColorList;
        public Color[] Colors;
        public CityObjectBinaryData[] Objects;
        public CityEnemyBinaryData[] Enemies;
        public CityGimmickBinaryData[] Gimmicks;
        public CityColliderBinaryData[] Colliders;
        public CityCullingBinaryData[] Cullings;
        public Vector3[] Vectors;
        public Quaternion[] Rotations;
        public CityParameterBinaryData[] Parameters;
        public string[] Strings;
        public CityValueBinaryData[] Values;
        public int[] ObjectIds;
        public CityEffectBinaryData[] Effects;
        public CityFogBinaryData[] Fogs;
        /// <summary>
        /// Stays empty, not null, for versions below FirstVersionWithAreas.
        /// </summary>
        public CityAreaBinaryData[] Areas = [];

        public static CitySections Read(Importer importer, CityBinaryHeader header)
        {
            // Cities come first in the body, so the initializer must run before the other reads.
            var sections = new CitySections { Cities = ReadCities(importer, header) };
            sections.Layers = Records<CityLayerBinaryData>(importer, header.LayerCount);
            sections.Tiles = Records<CityTileBinaryData>(importer, header.TileCount);
            sections.ColorList = Records<int>(importer, header.ColorListCount);
            // A colour is four 4-byte floats, so 3 colours need 48 bytes.
            sections.Colors = Each(importer, header.ColorMapCount, 16, i => i.ReadColor());
            sections.Objects = Records<CityObjectBinaryData>(importer, header.ObjectCount);
            sections.Enemies = Records<CityEnemyBinaryData>(importer, header.EnemyCount);
            sections.Gimmicks = Records<CityGimmickBinaryData>(importer, header.GimmickCount);
            sections.Colliders = Records<CityColliderBinaryData>(importer, header.ColliderCount);
            sections.Cullings = Records<CityCullingBinaryData>(importer, header.CullingCount);
            sections.Vectors = Each(importer, header.Vector3Count, 12, i => i.ReadVector3());
            sections.Rotations = Each(importer, header.QuaternionCount, 16, i => i.ReadQuaternion());
            sections.Parameters = Records<CityParameterBinaryData>(importer, header.ParameterCount);
            sections.Strings = importer.ReadStringArray(header.StringCount);
            // Values vary in length, so MinimumSize only bounds the count: 10 values need at least
            // 360 bytes left, and each read then checks its own bytes.
            sections.Values = Each(
                importer,
                header.ValueCount,
                CityValueBinaryData.MinimumSize,
                CityValueBinaryData.Deserialize
            );
            sections.ObjectIds = Records<int>(importer, header.ObjectIdCount);
            sections.Effects = Records<CityEffectBinaryData>(importer, header.EffectCount);
            sections.Fogs = Records<CityFogBinaryData>(importer, header.FogCount);
            if (header.VERSION >= FirstVersionWithAreas)
                sections.Areas = Records<CityAreaBinaryData>(importer, header.AreaCount);
            return sections;
        }

        private static CityBinaryData[] ReadCities(Importer importer, CityBinaryHeader header)
        {
            // Old records have another layout; they are read as stored, then converted, so callers
            // see one city type.
            if (header.VERSION >= FirstVersionWithAreas)
                return Records<CityBinaryData>(importer, header.CityCount);
            return Records<CityBinaryDataOld>(importer, header.CityCount)
                .Select(old => new CityBinaryData(old))
                .ToArray();
        }

        // The bytes are checked before the array is made, so a damaged count cannot ask for a huge allocation; a
        // section shorter than its count fails the read instead of leaving zeroed records whose ids would name the
        // first entry of every pool.
        private static T[] Records<T>(Importer importer, int count)
            where T : unmanaged
        {
            // ReadArray only logs short data and returns, so this check is what throws.
            importer.CheckBoundary(Unsafe.SizeOf<T>(), count);
            var records = new T[count];
            importer.ReadArray(ref records);
            return records;
        }

        private static T[] Each<T>(Importer importer, int count, int minimumSize, Func<Importer, T> read)
        {
            // minimumSize must not exceed the smallest possible record, or a valid section would
            // be rejected.
            importer.CheckBoundary(minimumSize, count);
            var values = new T[count];
            for (var i = 0; i < count; i++)
                values[i] = read(importer);
            return values;
        }
    }
}
