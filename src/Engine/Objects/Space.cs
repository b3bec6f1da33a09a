namespace Engine;

/// <summary>Which axes a transform operation uses.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World,

    /// <summary>The transform's own axes.</summary>
    Self,
}
