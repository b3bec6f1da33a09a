namespace Engine;

/// <summary>What a curve gives outside the span of its keys.</summary>
public enum CurveWrap
{
    /// <summary>The first or last key's value.</summary>
    Clamp,

    /// <summary>The span repeats.</summary>
    Loop,

    /// <summary>The span repeats, every other time backwards.</summary>
    PingPong,
}
