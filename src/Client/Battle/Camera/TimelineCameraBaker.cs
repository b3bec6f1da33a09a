using Engine;

/// <summary>A marker left on timeline cameras; it has no data and does nothing.</summary>
public class TimelineCameraBaker : Behaviour { }
