namespace Corvel.MotionEngine;

/// <summary>The file of a character's skeleton.</summary>
[Serializable]
public class AvatarConfig
{
    public string File;
}
