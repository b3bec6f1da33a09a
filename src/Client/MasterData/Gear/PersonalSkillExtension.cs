using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PersonalSkill table.</summary>
public static partial class PersonalSkillExtension
{
    private static Func<ByteBuffer, MasterPersonalSkill> converter;

    internal static Func<ByteBuffer, MasterPersonalSkill> Converter =>
        converter ??= MasterPersonalSkill.GetRootAsMasterPersonalSkill;

    public static MasterAssetLoader<MasterPersonalSkill> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPersonalSkill GetInstance() => TableExtension.GetInstance(Converter);
}
