using BinaryUtils;
using Engine;

public partial class LightmapParameter
{
    /// <summary>
    /// The "LMAP" blob: a 32-byte header, one signed lightmap index per renderer, the table entries of each
    /// renderer's scale and offset, then the table of distinct (x, y) pairs.
    /// </summary>
    public static partial class RendererSettingBinaryFormat
    {
        public static byte[] Serialize(List<RendererSetting> renderSettings)
        {
            // A pair equal in both components to one met before shares its entry, so 0 and -0 are one value here.
            var pool = new Dictionary<Vector2, int>();
            var indices = new List<sbyte>();
            var scales = new List<int>();
            var offsets = new List<int>();
            foreach (var setting in renderSettings)
            {
                var scaleOffset = setting.ScaleOffset;
                // Only the low byte of an index outside -128..127 can be kept.
                indices.Add(unchecked((sbyte)setting.Index));
                scales.Add(RegisterValue(new Vector2(scaleOffset.x, scaleOffset.y), pool));
                offsets.Add(RegisterValue(new Vector2(scaleOffset.z, scaleOffset.w), pool));
            }
            var body = new Exporter();
            indices.ForEach(body.Write);
            scales.ForEach(body.Write);
            offsets.ForEach(body.Write);
            foreach (var pair in pool.OrderBy(entry => entry.Value))
                body.Write(pair.Key);
            var header = new Header
            {
                DataLength = checked((int)body.Length),
                IndexCount = renderSettings.Count,
                Vector2Count = pool.Count,
            };
            var blob = new Exporter();
            header.Serialize(blob);
            blob.Combine(body);
            return blob.Export();
        }

        /// <summary>The settings of a blob in its order; none when the blob is not an LMAP blob or its size is wrong.</summary>
        public static RendererSetting[] Deserialize(byte[] data)
        {
            // No blob at all is turned away as a wrong format, like one whose magic is missing.
            if (data == null)
            {
                Log.Error("Invalid binary format");
                return null;
            }
            // A blob shorter than the header cannot be copied into it: the failed read is logged as an ordinary line
            // and the header stays empty, so its magic is missing and the blob is a wrong format.
            if (data.Length < Header.Size)
            {
                Log.Info($"header of {Header.Size} bytes wanted, {data.Length} left");
                Log.Error("Invalid binary format");
                return null;
            }
            var importer = new Importer(data);
            var header = new Header();
            importer.ReadStruct(ref header);
            if (!header.MAGIC.StartsWith(Header.Magic, StringComparison.Ordinal))
            {
                Log.Error("Invalid binary format");
                return null;
            }
            if (Header.Size + (long)header.DataLength != data.Length)
            {
                Log.Info("Invalid binary file");
                return null;
            }
            // The header's length and counts can disagree: the bytes are checked before each array is made.
            var indices = Section<sbyte>(importer, header.IndexCount, sizeof(sbyte));
            var scales = Section<int>(importer, header.IndexCount, sizeof(int));
            var offsets = Section<int>(importer, header.IndexCount, sizeof(int));
            importer.CheckBoundary(2 * sizeof(float), header.Vector2Count);
            var table = new Vector2[header.Vector2Count];
            for (var i = 0; i < table.Length; i++)
                table[i] = importer.ReadVector2();
            var settings = new RendererSetting[indices.Length];
            for (var i = 0; i < settings.Length; i++)
            {
                var scale = Entry(table, scales[i]);
                var offset = Entry(table, offsets[i]);
                settings[i] = new RendererSetting
                {
                    Index = indices[i],
                    ScaleOffset = new Vector4(scale.x, scale.y, offset.x, offset.y),
                };
            }
            return settings;
        }

        /// <summary>The pool index of val, adding it with the next free index when it is new.</summary>
        public static int RegisterValue<T>(T val, Dictionary<T, int> map)
            where T : notnull
        {
            if (map.TryGetValue(val, out var index))
                return index;
            index = map.Count;
            map.Add(val, index);
            return index;
        }

        private static T[] Section<T>(Importer importer, int count, int size)
            where T : unmanaged
        {
            importer.CheckBoundary(size, count);
            var values = new T[count];
            importer.ReadArray(ref values);
            return values;
        }

        private static Vector2 Entry(Vector2[] table, int index) =>
            index >= 0 && index < table.Length
                ? table[index]
                : throw new IndexOutOfRangeException($"vector table entry {index} of {table.Length}");
    }
}
