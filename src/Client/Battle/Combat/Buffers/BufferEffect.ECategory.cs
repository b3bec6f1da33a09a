public abstract partial class BufferEffect
{
    /// <summary>
    /// Effect categories: buffs and special effects from 0, debuffs from 200, ailments from 300, the
    /// defensive mode 400. Only the ailments the damage rules name are listed so far.
    /// </summary>
    public enum ECategory
    {
        Poison = 300,
        Sleep = 302,
        Paralyze = 303,
        Confusion = 304,
        Slow = 307,
        Flames = 308,
    }
}
