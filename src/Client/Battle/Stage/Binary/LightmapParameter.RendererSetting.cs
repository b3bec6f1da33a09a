using Engine;

public partial class LightmapParameter
{
    /// <summary>
    /// One renderer's lightmap: the index of its texture (negative for none; stored in a signed byte) and the scale
    /// (x, y) and offset (z, w) of its patch.
    /// </summary>
    public class RendererSetting
    {
        private int index;
        private Vector4 scaleOffset;

        public int Index
        {
            get => index;
            set => index = value;
        }

        public Vector4 ScaleOffset
        {
            get => scaleOffset;
            set => scaleOffset = value;
        }
    }
}
