using Engine;

/// <summary>The cut-in of a finest art; declared with what the stage build sets.</summary>
public class FinestArtsCutinParams : Asset
{
    public SceneObject ShowNameObject;
    public SceneObject FadeInSpaceObject;
}
