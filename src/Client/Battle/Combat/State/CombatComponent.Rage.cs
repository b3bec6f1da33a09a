// The rage record: kept for data that sets it; nothing in the battle reads it.
public partial class CombatComponent
{
    public enum eRageLevel
    {
        None = 0,
        Level_1 = 1,
        Level_2 = 2,
    }

    public struct RageParam
    {
        public bool IsExec;
        public eRageLevel Level;
        public float Timer;
    }

    public delegate void OnArchiveExperienceE(int current_level, int after_experience);

    public delegate void OnCrisisE();

    public delegate void OnHateE();

    public void SetRageLevel(eRageLevel level, float time)
    {
        mRage.Level = level;
        mRage.Timer = time;
    }

    /// <summary>Rage has no effect of its own in the battle.</summary>
    public void UpdateRage() { }
}
