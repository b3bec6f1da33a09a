/// <summary>How the games services are set up; the default one asks for nothing beyond sign-in.</summary>
public sealed class LaurelvaneClientConfiguration
{
    public static LaurelvaneClientConfiguration DefaultConfiguration => new();
}
