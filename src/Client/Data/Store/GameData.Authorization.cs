public partial class GameData
{
    /// <summary>The payment library's ids of the player, copied in at the game warm-up.</summary>
    public class Authorization
    {
        public string? xappid;

        /// <summary>The player id; empty until the warm-up has asked the payment library.</summary>
        public string? xuid;
    }
}
