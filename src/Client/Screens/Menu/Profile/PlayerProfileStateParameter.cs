namespace Nemor;

/// <summary>What a state that shows another player's profile needs: where, at which priority, and whose.</summary>
public interface PlayerProfileStateParameter
{
    string uiCanvasName { get; }
    UIViewPriority modalProfileUIViewPriority { get; }
    ulong playerId { get; }
}
