using Engine;

public partial class LocomotorComponent
{
    public delegate void OnDownBeginE();

    public delegate void OnDownEndE();

    /// <summary>The moving target of a chase.</summary>
    public delegate Vector3 MoveDelegate();

    /// <summary>A push given by a hit; speeds and decelerations are per 1/60 s.</summary>
    public struct Knockback
    {
        public bool IsExec;
        public bool IsNoReactionExec;
        public Vector3 Dir;
        public float Dist;
        public float Speed;
        public float Decel;

        /// <summary>Seconds since the knock-back began.</summary>
        public float NowFrame;

        /// <summary>Length in frames of 1/60 s.</summary>
        public float TotalFrame;
    }

    /// <summary>The down state and the down gauge.</summary>
    public struct Down
    {
        public float AfterElapsedTime;
        public bool IsExec;
        public float Base;
        public float Accumulate;
        public float Correction;
        public float Time;
        public float TimeMax;
        public float CureTime;
        public float CureTimer;
        public float StartCureTime;
        public int Count;
    }

    /// <summary>The evasion dash; it ends when its speed crosses zero.</summary>
    public struct eEvasion
    {
        public bool IsExec;
        public Vector3 Dir;
        public float Timer;
        public float Duration;
        public float Speed;
        public float Decel;
        public float OrgSpeed;
        public float OrgDecel;
        public bool IsJustTiming;
    }
}
