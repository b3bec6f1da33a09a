/*
 * Builds the picker rows and remembers in Settings how each list is sorted and which entries were
 * seen. OwnedEmblems or OwnedTitles makes the rows, and Fill orders and flags them by the model's
 * sortState, so a saved order must be loaded into the model first. ReadAll marks the rows the
 * model holds, so it has to follow Fill. Settings keys contain listName, so one list needs the
 * same name in every call.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// Fills the emblem and title pickers from the player's owned entries. Their sort order is kept per list, and an
/// entry stays new until a list that showed it closes.
/// </summary>
public static class ProfilePickExtension
{
    public const string KeyPrefix = "PlayerProfile";
    public const string NoneName = "なし";

    public static void Fill(ProfilePick model, IEnumerable<ProfilePick.Entry> owned, string listName)
    {
        // By getting, the highest owned id leads: ids 3 and 9 come out as 9, 3.
        var entries =
            model.sortState == ProfilePick.SortState.ById
                ? owned.OrderBy(e => e.masterId)
                : owned.OrderByDescending(e => e.id);
        // The spread runs the lazy query once, so the flags set below stay on the rows the model
        // keeps.
        model.entries = [new ProfilePick.Entry { name = NoneName }, .. entries];
        foreach (var entry in model.entries)
            entry.isNew = entry.masterId != 0 && !IsRead(listName, entry.masterId);
    }

    /// <summary>
    /// The cast is unchecked: a stored number other than 0 sorts as ByGet, and Next then leads back
    /// to ById.
    /// </summary>
    public static ProfilePick.SortState LoadSortState(string listName) =>
        (ProfilePick.SortState)Settings.GetInt(SortKey(listName), (int)ProfilePick.SortState.ById);

    public static void SaveSortState(string listName, ProfilePick.SortState state)
    {
        Settings.SetInt(SortKey(listName), (int)state);
        Settings.Save();
    }

    /// <summary>Every entry of the list has been seen.</summary>
    public static void ReadAll(ProfilePick model, string listName)
    {
        // Only Settings changes here; isNew on the current rows stays until the next Fill.
        foreach (var entry in model.entries.Where(e => e.masterId != 0))
            Settings.SetInt(ReadKey(listName, entry.masterId), 1);
        Settings.Save();
    }

    public static ProfilePick.SortState Next(ProfilePick.SortState state) =>
        state == ProfilePick.SortState.ById ? ProfilePick.SortState.ByGet : ProfilePick.SortState.ById;

    public static IEnumerable<ProfilePick.Entry> OwnedEmblems() =>
        GameData.instance.emblems.Values.Select(e => new ProfilePick.Entry
        {
            id = e.server.id,
            masterId = e.masterEmblem.Id,
            name = e.masterEmblem.Name ?? "",
        });

    public static IEnumerable<ProfilePick.Entry> OwnedTitles() =>
        GameData.instance.titles.Values.Select(t => new ProfilePick.Entry
        {
            id = t.server.id,
            masterId = t.masterTitle.Id,
            name = t.masterTitle.Name ?? "",
        });

    private static bool IsRead(string listName, uint masterId) => Settings.GetInt(ReadKey(listName, masterId)) != 0;

    private static string SortKey(string listName) => KeyPrefix + "." + listName + ".Sort";

    /// <summary>
    /// List "A" with master id 12 gives "PlayerProfile.A.Read.12"; changing this format makes seen
    /// entries new again.
    /// </summary>
    private static string ReadKey(string listName, uint masterId) =>
        KeyPrefix + "." + listName + ".Read." + masterId.ToString(CultureInfo.InvariantCulture);
}
