namespace Affordance;

/// <summary>The shared facts of one interaction; stage gimmicks derive their own.</summary>
public class World { }
