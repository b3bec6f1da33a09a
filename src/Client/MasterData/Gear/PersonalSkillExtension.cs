using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PersonalSkill table.</summary>
public static partial class PersonalSkillExtension
{
    private static Func<ByteBuffer, MasterPersonalSkill> converter;

    internal static Func<ByteBuffer, MasterPersonalSkill> Converter =>
        converter ??= MasterPersonalSkill.GetRootAsMasterPersonalSkill;

    // The table's loader and root are kept here with its converter: the battle set-up, the store and the skill texts
    // take the table through them to hand it to the finders.
    public static MasterAssetLoader<MasterPersonalSkill> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPersonalSkill GetInstance() => TableExtension.GetInstance(Converter);
}
