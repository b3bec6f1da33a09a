namespace Engine;

/// <summary>
/// A listener kept as data: a target object and the name of one of its public methods, with an optional fixed
/// argument. Templates write these; cloning remaps the target into the cloned tree.
/// </summary>
[Serializable]
public sealed class StoredListener
{
    public EngineObject? target;
    public string method = "";
    public ListenerArgument argument;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;
    public EngineObject? objectArgument;
}
