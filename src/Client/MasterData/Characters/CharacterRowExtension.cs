using System.Globalization;
using Nemor;

/// <summary>Rules on one character row.</summary>
public static class CharacterRowExtension
{
    /// <summary>Whether one of the three slots holds the type; an empty slot matches INVALID.</summary>
    public static bool CanEquipVEK(this MasterCharacterRow row, VEKType vekType) =>
        row.InstallVekType1 == vekType || row.InstallVekType2 == vekType || row.InstallVekType3 == vekType;

    public static string GetIdName(this MasterCharacterRow row) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}", row.Id, row.ShortName);
}
