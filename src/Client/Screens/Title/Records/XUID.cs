using System.Formats.Nrbf;
using Engine;

/// <summary>
/// The player's user id on this device and the application id issued with it, cached in memory and kept in the file
/// XUID.bytes of the persistent data folder. The property setters change the cache only; <see cref="Update"/> writes.
/// </summary>
[Serializable]
public class XUID
{
    private const string XuidMember = "_xuid";
    private const string XappidMember = "_xappid";

    public string _xuid = "";
    public string _xappid = "";

    public XUID() { }

    /// <summary>Restores the record from the file's named values: "_xuid", then "_xappid", both texts.</summary>
    public XUID(ClassRecord record)
    {
        // A member stored as missing reads back as no text; the record then holds an empty one, as a new record does.
        _xuid = record.GetString(XuidMember) ?? "";
        _xappid = record.GetString(XappidMember) ?? "";
    }

    /// <summary>The record as named values in the order the file holds them: "_xuid", then "_xappid".</summary>
    public void GetObjectData(List<BinaryObjectRecord.Member> info)
    {
        info.Add(new(XuidMember, _xuid, null));
        info.Add(new(XappidMember, _xappid, null));
    }

    // Taken at each use, not fixed at the first: the data folder can be chosen anew within one process (a second
    // device in the same run), and a path fixed earlier would write this device's id into the other device's folder.
    public static string FILE_PATH => DataFolders.persistentDataPath + "/" + nameof(XUID) + ".bytes";

    private static XUID _instance;

    public static XUID instance
    {
        get => _instance ??= Load();
        set => _instance = value;
    }

    public static string xuid
    {
        get => instance._xuid ?? "";
        set => instance._xuid = value;
    }

    public static string xappid
    {
        get => instance._xappid ?? "";
        set => instance._xappid = value;
    }

    /// <summary>Sets both ids and writes the file whole; a failure to write is returned, the ids stay set.</summary>
    public static Exception Update(string xuid, string xappid)
    {
        var record = instance;
        record._xuid = xuid;
        record._xappid = xappid;
        var members = new List<BinaryObjectRecord.Member>();
        record.GetObjectData(members);
        return BinaryObjectRecord.Write(FILE_PATH, nameof(XUID), members);
    }

    /// <summary>Forgets the record and deletes its file.</summary>
    public static void Reset()
    {
        _instance = null;
        if (File.Exists(FILE_PATH))
            File.Delete(FILE_PATH);
    }

    private static XUID Load()
    {
        var record = BinaryObjectRecord.Read(FILE_PATH, nameof(XUID));
        if (
            record is null
            || !record.HasMember(XuidMember)
            || !record.HasMember(XappidMember)
            || record.GetRawValue(XuidMember) is not (string or null)
            || record.GetRawValue(XappidMember) is not (string or null)
        )
            return new XUID();
        return new XUID(record);
    }
}
