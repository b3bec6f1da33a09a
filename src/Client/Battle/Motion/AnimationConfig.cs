namespace Corvel.MotionEngine;

/// <summary>
/// One animation of a character: a whole file, or a span of one. Stored configurations carry the wrap mode as its
/// text name in <see cref="Mode"/>.
/// </summary>
[Serializable]
public class AnimationConfig : Engine.Json.IMappedRecordHooks
{
    public string Name;
    public string File;
    public string Mode;
    public bool ApplyRootMotion;
    public int Offset;
    public int Length;
    public MotionWrapMode AnimationMode;

    public string MotionKey =>
        Length == 0
            ? File
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{File}:{Offset}:{Length}");

    /// <summary>Writes the wrap mode's name into <see cref="Mode"/> before the record is stored.</summary>
    public void BeforeWrite()
    {
        if (Enum.IsDefined(AnimationMode))
            Mode = AnimationMode.ToString();
    }

    /// <summary>Takes the wrap mode from <see cref="Mode"/> when it names one, once the record is read.</summary>
    public void AfterRead()
    {
        if (Mode is not null && Enum.GetNames<MotionWrapMode>().Contains(Mode))
            AnimationMode = Enum.Parse<MotionWrapMode>(Mode);
    }
}
