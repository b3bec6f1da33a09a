using System.Globalization;
using Engine;

/// <summary>
/// Which announcements the player has seen, kept for the whole process: the last list's size and pop-ups, and a
/// log of (id, update count) in the stored-data folder that tells new or updated announcements apart.
/// </summary>
public partial class AnnouncementCache
{
    private const string LogFileName = "AnnLog.bytes";
    private const string LastCheckedKey = "AnnouncementLastCheckedTime";
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    private Dictionary<uint, int> log;
    private List<AnnouncementStruct> popupList;

    /// <summary>Some announcement of the last list is new or was updated since it was logged.</summary>
    public bool hasNewOrUpdate { get; private set; }

    /// <summary>The number of announcements last cached.</summary>
    public int count { get; private set; }

    /// <summary>The pop-up list exists and is not empty.</summary>
    public bool hasForcePopup => popupList != null && popupList.Count > 0;

    /// <summary>The announcements of the last list that must pop up, or null before the first list.</summary>
    public List<AnnouncementStruct> GetPopupList() => popupList;

    /// <summary>The player looked at the announcements: nothing is new any more, and the day is remembered.</summary>
    public void NotifyCheck(DateTime dateTime)
    {
        hasNewOrUpdate = false;
        Settings.SetString(LastCheckedKey, dateTime.ToString("o", CultureInfo.InvariantCulture));
        Settings.Save();
    }

    /// <summary>
    /// Whether to offer the announcements: never for an empty list; always when something is new or must pop up;
    /// otherwise once per Japan-time calendar day since the last check.
    /// </summary>
    public bool Validation(DateTime utcDateTime)
    {
        if (count == 0)
            return false;
        if (hasNewOrUpdate || hasForcePopup)
            return true;
        var stored = Settings.GetString(LastCheckedKey, "");
        if (
            !DateTime.TryParse(
                stored,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var lastChecked
            )
        )
        {
            Log.Warning("failed parse.");
            return true;
        }
        return (utcDateTime + JapanOffset).Date != (lastChecked + JapanOffset).Date;
    }

    /// <summary>Takes the announcements of a home answer and logs them when one is new or updated.</summary>
    public void Cacahe(AnnouncementStruct[] announcements)
    {
        hasNewOrUpdate = false;
        count = announcements.Length;
        log ??= Load();
        popupList = announcements.Where(a => a.is_force_popup).ToList();
        foreach (var announcement in announcements)
        {
            if (!log.TryGetValue(announcement.id, out var logged) || announcement.update_count > logged)
                hasNewOrUpdate = true;
            log[announcement.id] = announcement.update_count;
        }
        if (hasNewOrUpdate)
            Save(announcements);
    }

    private static string LogPath => Path.Combine(DataFolders.persistentDataPath, LogFileName);

    // One "id,update count" line per announcement.
    private static Dictionary<uint, int> Load()
    {
        var entries = new Dictionary<uint, int>();
        try
        {
            if (!File.Exists(LogPath))
                return entries;
            foreach (var line in File.ReadAllLines(LogPath))
            {
                var parts = line.Split(',');
                if (
                    parts.Length == 2
                    && uint.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                    && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var updates)
                )
                    entries[id] = updates;
            }
        }
        catch (IOException failure)
        {
            Log.Warning("announcement log could not be read: " + failure.Message);
        }
        return entries;
    }

    private static void Save(AnnouncementStruct[] announcements)
    {
        var text = string.Join(
            "\n",
            announcements.Select(a =>
                a.id.ToString(CultureInfo.InvariantCulture)
                + ","
                + a.update_count.ToString(CultureInfo.InvariantCulture)
            )
        );
        try
        {
            Directory.CreateDirectory(DataFolders.persistentDataPath);
            SafeFile.WriteAllBytes(LogPath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (IOException failure)
        {
            Log.Warning("announcement log could not be saved: " + failure.Message);
        }
    }
}
