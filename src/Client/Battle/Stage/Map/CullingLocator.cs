using Engine;

/// <summary>A volume whose decoration fades out when it stands between the camera and the party.</summary>
public class CullingLocator : Behaviour { }
