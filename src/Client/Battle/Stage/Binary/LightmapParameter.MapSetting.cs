using Engine;

public partial class LightmapParameter
{
    /// <summary>The lighting of one map. RendererSettings is the decoded form of RendererSettingsData and not stored.</summary>
    [Serializable]
    public class MapSetting
    {
        public string MapName;
        public Texture2D[] Textures;
        public TextAsset RendererSettingsData;

        [NonSerialized]
        public RendererSetting[] RendererSettings;
    }
}
