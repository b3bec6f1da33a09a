/// <summary>The camera's anchor on the battle; only its shake strengths are declared so far.</summary>
public class CameraLocator
{
    public enum SHAKE_LEVEL
    {
        SUPER_WEAK = 0,
        WEAK = 1,
        MIDDLE = 2,
        STRONG = 3,
    }
}
