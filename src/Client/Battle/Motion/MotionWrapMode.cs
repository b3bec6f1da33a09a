namespace Corvel.MotionEngine;

/// <summary>How a motion behaves at its end; the text names are what stored configurations carry.</summary>
public enum MotionWrapMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
    Default = 3,
    ClampForever = 4,
}
