/*
 * Gives a character one board for the component's whole life and forwards common reads and writes
 * to it. The forwarded calls keep the board's rules, so a type mismatch or a missing key throws
 * here as well. Operations without a forwarder, such as Remove or the Safe getters, are reached
 * through the BlackBoard property.
 */
using Engine;

namespace Corvel.BehaviourTree;

/// <summary>Owns a character's board.</summary>
public class BlackboardComponent : BasicComponent
{
    private readonly BlackBoard mBlackboard = new();

    public BlackBoard BlackBoard => mBlackboard;

    public int GetInt(string key) => mBlackboard.GetInt(key);

    public float GetFloat(string key) => mBlackboard.GetFloat(key);

    public bool GetBool(string key) => mBlackboard.GetBool(key);

    public string GetString(string key) => mBlackboard.GetString(key);

    public Vector3 GetVector3(string key) => mBlackboard.GetVector3(key);

    public void SetBool(string key, bool value) => mBlackboard.SetBool(key, value);

    public void SetSceneObject(string key, SceneObject value) => mBlackboard.SetSceneObject(key, value);

    public void SetInt(string key, int value) => mBlackboard.SetInt(key, value);

    public void SetFloat(string key, float value) => mBlackboard.SetFloat(key, value);

    public void SetVector3(string key, Vector3 value) => mBlackboard.SetVector3(key, value);

    public void SetString(string key, string value) => mBlackboard.SetString(key, value);

    public void Set(string key, object value) => mBlackboard.Set(key, value);

    /// <summary>
    /// Empties the board in place, so references to it stay valid, but its registered components
    /// are dropped too.
    /// </summary>
    public void Reset() => mBlackboard.Reset();
}
