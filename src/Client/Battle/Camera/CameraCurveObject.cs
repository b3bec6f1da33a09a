using Engine;

/// <summary>A scripted camera move that cut-ins and boss staging look up by name in a character's motion set.</summary>
public class CameraCurveObject : Asset { }
