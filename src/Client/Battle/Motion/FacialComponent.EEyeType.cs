public partial class FacialComponent
{
    /// <summary>
    /// ChangeEyes finds each value's atlas offset in OffsetEyes, so a new value needs an entry
    /// there.
    /// </summary>
    public enum EEyeType
    {
        DEFAULT = 0,
        ANGER = 1,
        SAD = 2,
        BLINK = 3,
        SPECIAL1 = 4,
        SPECIAL2 = 5,
    }

    public enum EMouthType
    {
        DEFAULT = 0,
        ANGER_SAD = 1,
        SPECIAL1 = 2,
        SPECIAL2 = 3,
    }
}
