public partial class CombatComponent
{
    /// <summary>An enemy's stagger gauge and the stagger it triggers when full.</summary>
    public struct StaggerParam
    {
        public bool IsForce;
        public bool IsExec;

        /// <summary>Gauge that recovers over each <see cref="CureTime"/>.</summary>
        public float Base;
        public float Accumulate;
        public float Max;
        public int StiffFrameMax;
        public float StiffTime;
        public float CureTime;

        /// <summary>Seconds since the gauge last grew.</summary>
        public float CureTimer;

        /// <summary>Seconds after the last growth before the gauge starts to recover.</summary>
        public float StartCureTime;
    }
}
