namespace Engine;

/// <summary>The points in a frame where engine systems hook in, in the order they run.</summary>
public enum FrameStage
{
    /// <summary>After input is read: pointer, key and UI events.</summary>
    Input,

    /// <summary>After the behaviours' fixed updates, once per fixed step: collision tests.</summary>
    FixedStep,

    /// <summary>After the behaviours' updates: tweens and other per-frame systems.</summary>
    Update,

    /// <summary>After routines resumed: animation players.</summary>
    Animation,

    /// <summary>After the behaviours' late updates: layout and canvas rebuilds.</summary>
    LateUpdate,

    /// <summary>Drawing the frame.</summary>
    Draw,

    /// <summary>After drawing and frame-end routines, before deferred destruction.</summary>
    FrameEnd,
}
