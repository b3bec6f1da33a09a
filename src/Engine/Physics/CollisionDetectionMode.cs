namespace Engine;

/// <summary>How a moving body is kept from passing through thin shapes in one step.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Tests at the end of each step only.</summary>
    Discrete,

    /// <summary>Splits a step so that the body never moves further than half its smallest shape in one part.</summary>
    Continuous,
}
