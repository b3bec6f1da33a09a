using Engine;

/// <summary>The crash reporter's advanced behaviour: holds the options of its native part.</summary>
public sealed class CrashvaneAdvanced : Behaviour
{
    public CrashvaneAdvancedSettings settings = new();
}
