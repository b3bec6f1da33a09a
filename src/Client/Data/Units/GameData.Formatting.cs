using System.Globalization;

public partial class GameData
{
    internal static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    internal static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string LevelNotFound(string rowName, uint levelSetId, int level) =>
        rowName + " not found:" + Text(levelSetId) + ",level=" + Text(level);

    /// <summary>The first owned character, in the store's order, whose slots hold the owned id.</summary>
    internal static Character OwnerOf(uint ownedId, Func<Character, IEnumerable<uint>> slotIds)
    {
        foreach (var character in instance.characters.Values)
        {
            if (slotIds(character).Contains(ownedId))
                return character;
        }
        return null;
    }
}
