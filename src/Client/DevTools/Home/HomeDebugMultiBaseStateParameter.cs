namespace Nemor;

/// <summary>
/// A parameter that carries the room-service client of the signed-in game. The game machine's parameter provides it,
/// so every state below the game machine, the room-service tools among them, reaches the one client.
/// </summary>
public interface HomeDebugMultiBaseStateParameter
{
    MultiplayerMode.RoomvaneClient client { get; }
}
