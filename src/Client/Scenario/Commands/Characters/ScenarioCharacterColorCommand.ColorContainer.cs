using Engine;

public partial class ScenarioCharacterColorCommand
{
    /// <summary>
    /// Progress of one character colour change: the colours it runs between, the material it tints and how far it
    /// is. Every process state holds its own, so tints in several processes run side by side.
    /// </summary>
    public class ColorContainer
    {
        public Color begin_color1 = Color.white;
        public Color end_color1 = Color.white;
        public string type = "";
        public DicingMeshRenderer dicing;
        public float time;
        public float elapsed;
        public Material mat;
    }
}
