/*
 * Builds log and error texts with the invariant culture, so their numbers read the same whatever
 * the device's regional settings are.
 */
using System.Globalization;

public partial class GameData
{
    internal static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    internal static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string LevelNotFound(string rowName, uint levelSetId, int level) =>
        rowName + " not found:" + Text(levelSetId) + ",level=" + Text(level);
}
