/// <summary>The outlines a <see cref="ShapeGraphic"/> can draw.</summary>
public enum ShapeKind
{
    /// <summary>A regular polygon of <c>sides</c> corners; many sides make a circle.</summary>
    Polygon = 0,

    /// <summary>A star of <c>sides</c> points whose inner corners lie at <c>innerRatio</c> of the radius.</summary>
    Star = 1,

    /// <summary>The outline given by <c>points</c>, in units of the radius around the centre.</summary>
    Points = 2,
}
