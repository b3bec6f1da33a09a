/*
 * Copies the character rows into a new list, sized beforehand, that the caller may change.
 */
using Nemor;

public static partial class MasterCharacterExtension
{
    public static List<MasterCharacterRow> GetAll(this MasterCharacter instance)
    {
        var rows = new List<MasterCharacterRow>(instance?.DataLength ?? 0);
        rows.AddRange(instance.AsEnumerable());
        return rows;
    }
}
