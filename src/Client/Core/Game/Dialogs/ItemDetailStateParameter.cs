namespace Nemor;

/// <summary>The parameter of an item's detail: which owned item, at which priority; the use button moves between
/// screens, so it is a launcher parameter as well.</summary>
public interface ItemDetailStateParameter : LauncherStateParameter
{
    uint itemId { get; }
    UIViewPriority modalItemDetailUIViewPriority { get; }
}
