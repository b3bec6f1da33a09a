/// <summary>The client's store of the player's data, alive while the game machine runs.</summary>
public partial class GameData
{
    /// <summary>The store, or null when the game machine has not created it.</summary>
    public static GameData? instance;

    /// <summary>Who the payment library says the player is.</summary>
    public Authorization? authorization;
}
