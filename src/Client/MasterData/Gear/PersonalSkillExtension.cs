using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PersonalSkill table.</summary>
public static partial class PersonalSkillExtension
{
    private static Func<ByteBuffer, MasterPersonalSkill> converter;

    internal static Func<ByteBuffer, MasterPersonalSkill> Converter =>
        converter ??= MasterPersonalSkill.GetRootAsMasterPersonalSkill;

    // The skill rules give this class only their finders and rules, yet every table's lookup class is where the rest
    // of the client reaches that table: the battle set-up, the store and the skill texts take this one's loader and
    // root here, beside its converter, to hand it to the finders.
    public static MasterAssetLoader<MasterPersonalSkill> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPersonalSkill GetInstance() => TableExtension.GetInstance(Converter);
}
