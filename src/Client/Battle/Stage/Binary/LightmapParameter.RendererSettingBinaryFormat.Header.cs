using System.Runtime.InteropServices;
using BinaryUtils;

public partial class LightmapParameter
{
    public static partial class RendererSettingBinaryFormat
    {
        /// <summary>The 32-byte header of an LMAP blob.</summary>
        [StructLayout(LayoutKind.Sequential, Pack = 4)]
        public struct Header
        {
            public const int Size = 32;
            public const string Magic = "LMAP";
            public const int Version = 1;

            private FixedText4 magic;
            public int VERSION;
            public int DataLength;
            private FixedText4 dummy1;
            public int IndexCount;
            public int Vector2Count;
            private FixedText8 dummy2;

            // The text fields are read through views of the fixed-width fields above, which keep the header's own order.
            public readonly string MAGIC => magic.ToString();

            public readonly string DUMMY1 => dummy1.ToString();

            public readonly string DUMMY2 => dummy2.ToString();

            /// <summary>Writes the header; the magic and version are always "LMAP" and 1, the reserved bytes zero.</summary>
            public readonly void Serialize(Exporter exporter)
            {
                exporter.Write(Magic, FixedText4.Width);
                exporter.Write(Version);
                exporter.Write(DataLength);
                exporter.Pad(FixedText4.Width);
                exporter.Write(IndexCount);
                exporter.Write(Vector2Count);
                exporter.Pad(FixedText8.Width);
            }
        }
    }
}
