using System.Collections.Generic;

/// <summary>
/// A staged scene's component that looks up, by name, events and children its template must provide; the content
/// check fails on each mistake it names, since a missing one would stall the staging in the game.
/// </summary>
public interface IStagedContent
{
    IEnumerable<string> Mistakes();
}
