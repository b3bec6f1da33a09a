using System.Formats.Nrbf;
using Corvel.NativeUtilities;
using Engine;

/// <summary>
/// The player's consent to the terms of service and the privacy policy: the file TermOfService.bytes in the
/// persistent data folder, whose presence means agreement. It holds the local time of agreeing in the platform's
/// binary date form (UTC ticks, marked as a local time).
/// </summary>
[Serializable]
public class TermOfService
{
    private const string DateTimeMember = "dateTime";

    public DateTime dateTime;

    public TermOfService() { }

    /// <summary>Restores the record from the file's named value "dateTime", the binary date form of a local time.</summary>
    public TermOfService(ClassRecord record) =>
        dateTime = DateTime.FromBinary((long)record.GetRawValue(DateTimeMember));

    /// <summary>The record as the file's one named value: "dateTime", a 64-bit integer in the binary date form.</summary>
    public void GetObjectData(List<BinaryObjectRecord.Member> info) =>
        info.Add(new(DateTimeMember, null, dateTime.ToBinary()));

    private static bool loaded;
    private static TermOfService _instance;

    // The path and the record are taken on first use of each, not when the class is first touched: the data folder
    // is chosen at start, and reading it before then is an error.
    public static string FILE_PATH => DataFolders.persistentDataPath + "/TermOfService.bytes";

    /// <summary>The record read when the class was first used, or the one written since.</summary>
    public static TermOfService instance
    {
        get
        {
            if (!loaded)
            {
                _instance = Load();
                loaded = true;
            }
            return _instance;
        }
    }

    public static bool IsAgreed() => instance is not null;

    /// <summary>Reads the file; null when it is missing, foreign or damaged.</summary>
    public static TermOfService Load()
    {
        var record = BinaryObjectRecord.Read(FILE_PATH, nameof(TermOfService));
        if (record is null || !record.HasMember(DateTimeMember) || record.GetRawValue(DateTimeMember) is not long)
            return null;
        try
        {
            return new TermOfService(record);
        }
        catch (ArgumentException)
        {
            Log.Warning("The terms consent record holds no valid date and counts as absent.");
            return null;
        }
    }

    /// <summary>Writes a new record with the current local time; the error, or null on success.</summary>
    public static Exception Agree()
    {
        var agreed = new TermOfService { dateTime = SystemTime.GetDeviceUtcNow().ToLocalTime() };
        var members = new List<BinaryObjectRecord.Member>();
        agreed.GetObjectData(members);
        var error = BinaryObjectRecord.Write(FILE_PATH, nameof(TermOfService), members);
        if (error is not null)
            return error;
        _instance = agreed;
        loaded = true;
        return null;
    }

    /// <summary>Forgets what was read, so that the next use reads the file again; for a new data folder.</summary>
    public static void ResetCache()
    {
        loaded = false;
        _instance = null;
    }
}
