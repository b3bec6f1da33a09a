/*
 * Finds execute conditions of personal skills by id in a table that the caller supplies; the
 * converter reads that table's root from a byte buffer.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PersonalSkillExecuteCondition table.</summary>
public static partial class PersonalSkillExecuteConditionExtension
{
    /// <summary>
    /// Set when Converter is first read, then kept for later reads.
    /// </summary>
    private static Func<ByteBuffer, MasterPersonalSkillExecuteCondition> converter;

    internal static Func<ByteBuffer, MasterPersonalSkillExecuteCondition> Converter =>
        converter ??= MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterPersonalSkillExecuteConditionRow Find(
        this MasterPersonalSkillExecuteCondition instance,
        uint id
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
