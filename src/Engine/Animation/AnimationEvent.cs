namespace Engine;

/// <summary>
/// A method called by name on the animated object's behaviours when a clip's time passes <see cref="time"/>.
/// The method takes nothing, a string, an int, a float, or this record: whichever one the behaviour declares.
/// </summary>
[Serializable]
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public string stringParameter = "";
    public int intParameter;
    public float floatParameter;

    /// <summary>
    /// An engine object the event hands over: the one a stored clip names by <see cref="objectReferenceName"/>, bound
    /// once its bundle is read, or one given by whoever sends the event; none otherwise.
    /// </summary>
    [NonSerialized]
    public EngineObject? objectReferenceParameter;

    /// <summary>The name of the object of the clip's own bundle that a stored clip's event hands over; empty for none.</summary>
    public string objectReferenceName = "";

    /// <summary>Which of the parameter fields to pass when the method takes one: "string", "int", "float", "object" or "" (the kind the method declares).</summary>
    public string parameterKind = "";

    /// <summary>The clip that fired it, set at the call.</summary>
    [NonSerialized]
    public AnimationClip? animationClip;
}
