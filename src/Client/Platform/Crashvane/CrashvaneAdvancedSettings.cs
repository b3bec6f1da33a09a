/// <summary>The crash reporter's start-up options for its native part.</summary>
public sealed class CrashvaneAdvancedSettings
{
    /// <summary>The reporter's behaviour starts the native part itself.</summary>
    public bool startNativeFromBehaviour;
}
