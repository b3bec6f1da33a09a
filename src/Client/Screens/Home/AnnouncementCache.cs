using System.Globalization;
using Engine;

/// <summary>
/// Which announcements the player has seen, kept for the whole process: the last list's size and pop-ups, and a
/// log of (id, update count) in the stored-data folder that tells new or updated announcements apart.
/// </summary>
public partial class AnnouncementCache
{
    public const string LogFileName = "AnnLog.bytes";
    public const string LastCheckedKey = "AnnouncementLastCheckedTime";
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The log file in the stored-data folder.</summary>
    public static string temporary_cache_file_path => DataFolders.persistentDataPath + "/" + LogFileName;

    /// <summary>The record last read from or written to the log file.</summary>
    public History history;

    /// <summary>The known announcements by id; made from the log file when the first list arrives.</summary>
    public Dictionary<uint, AnnouncementStruct> cache;

    private List<AnnouncementStruct> popupList;

    /// <summary>Some announcement of the last list is new or was updated since it was logged.</summary>
    public bool hasNewOrUpdate { get; private set; }

    /// <summary>The length of the last list.</summary>
    public int announcementNum { get; private set; }

    public bool isEmpty => announcementNum == 0;

    /// <summary>The pop-up list exists and is not empty.</summary>
    public bool hasForcePopup => popupList != null && popupList.Count > 0;

    /// <summary>The announcements of the last list that must pop up, or null before the first list.</summary>
    public List<AnnouncementStruct> GetPopupList() => popupList;

    /// <summary>The player looked at the announcements: nothing is new any more, and the time is stored at once.</summary>
    public void NotifyCheck(DateTime utcTime)
    {
        hasNewOrUpdate = false;
        Settings.SetString(LastCheckedKey, utcTime.ToString(CultureInfo.CurrentCulture));
        Settings.Save();
    }

    /// <summary>
    /// Whether to offer the announcements: never for an empty list; always when something is new or must pop up;
    /// otherwise when the last check fell on another Japan-time calendar day.
    /// </summary>
    public bool Validation(DateTime utcTime)
    {
        if (announcementNum == 0)
            return false;
        if (hasNewOrUpdate || hasForcePopup)
            return true;
        var stored = Settings.GetString(LastCheckedKey, "");
        if (!DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var lastChecked))
        {
            Engine.Log.Warning("failed parse.");
            return true;
        }
        return (utcTime + JapanOffset).Date != (lastChecked + JapanOffset).Date;
    }

    /// <summary>Takes the announcements of a home answer and rewrites the log when one is new or updated.</summary>
    public void Cacahe(AnnouncementStruct[] announcements)
    {
        hasNewOrUpdate = false;
        announcementNum = announcements.Length;
        if (cache is null)
        {
            cache = new Dictionary<uint, AnnouncementStruct>();
            Load();
        }
        popupList ??= [];
        popupList.Clear();
        foreach (var announcement in announcements)
        {
            if (announcement.is_force_popup)
                popupList.Add(announcement);
            if (cache.TryGetValue(announcement.id, out var known))
            {
                if (known.update_count < announcement.update_count)
                    hasNewOrUpdate = true;
                cache[announcement.id] = announcement;
                continue;
            }
            cache.Add(announcement.id, announcement);
            hasNewOrUpdate = true;
        }
        if (hasNewOrUpdate)
            Save(announcements);
    }

    /// <summary>
    /// Adds the logged announcements to the cache. A damaged or foreign file ends the loading where it failed (what
    /// was added stays) and is logged; the error is returned.
    /// </summary>
    public Exception Load()
    {
        var path = temporary_cache_file_path;
        // A first start has written no log yet, which is no fault: the cache stays empty and every announcement
        // counts as new.
        if (!File.Exists(path))
            return null;
        // Called on its own before any list has arrived, the loading still needs a cache to fill.
        cache ??= new Dictionary<uint, AnnouncementStruct>();
        try
        {
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read);
            history = AnnouncementLogRecord.Decode(stream);
            foreach (var entry in history.log)
                cache.Add(
                    entry.id,
                    new AnnouncementStruct
                    {
                        id = entry.id,
                        update_count = entry.ucnt,
                        is_force_popup = false,
                    }
                );
            return null;
        }
        catch (Exception error) when (AnnouncementLogRecord.IsReadFailure(error))
        {
            Engine.Log.Warning("failed load" + error.Message, error);
            return error;
        }
    }

    /// <summary>
    /// Writes the given list as the log, whole or not at all; a failure is logged and returned. Truncating the file
    /// in place first would leave a cut log after a failed write, which the next start could not read and would then
    /// count every announcement as new; written aside and moved in, a failure keeps the last good log.
    /// </summary>
    public Exception Save(AnnouncementStruct[] announcements)
    {
        var record = new History { log = [.. announcements.Select(a => new Log { id = a.id, ucnt = a.update_count })] };
        try
        {
            SafeFile.WriteAllBytes(temporary_cache_file_path, AnnouncementLogRecord.Encode(record));
            history = record;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning("failed save" + error.Message, error);
            return error;
        }
    }
}
