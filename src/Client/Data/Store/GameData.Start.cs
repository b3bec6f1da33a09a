using Engine;

public partial class GameData
{
    /// <summary>What the start answer (or the client-version answer) tells of the content to use.</summary>
    public class Start
    {
        /// <summary>The asset-bundle set, parsed from the answer's hash text.</summary>
        public Hash128 hash;
    }
}
