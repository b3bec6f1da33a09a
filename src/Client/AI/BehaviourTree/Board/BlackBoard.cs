/*
 * Stores a character's values in one map per value type, with a shared index that records which
 * type each key is bound to. Writes go through Write, which checks the index before it fills the
 * map and the index together; reads go through Read or ReadSafe, which check it first too. A key
 * therefore sits in at most one typed map at a time, and changing its type takes a Remove in
 * between. Untyped values and components live in two further maps that the index does not cover,
 * and Reset empties them all.
 */
using Engine;

namespace Corvel.BehaviourTree;

/// <summary>
/// A character's typed key-value board. Each key is locked to the type of its first write until it
/// is removed; the board also keeps the character's components by type.
/// </summary>
public class BlackBoard
{
    private const string TypeMismatched = "type mismatched.";

    /// <summary>
    /// Holds what Set stores; its keys never enter the type index, so Has and GetAny do not see
    /// them and no type check applies.
    /// </summary>
    private readonly Dictionary<string, object> dictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_BoolDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_StringDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_IntDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_FloatDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> m_Vector3Dictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> m_SceneObjectDictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// The type index: a key is here exactly while one of the typed maps holds it, so code that
    /// adds or removes a typed value must update both.
    /// </summary>
    private readonly Dictionary<string, Type> keys = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the type argument used at registration, not by the component's runtime type.
    /// </summary>
    private readonly Dictionary<Type, BasicComponent> m_ComponentRegistry = new();

    public void SetBool(string key, bool value) => Write(m_BoolDictionary, key, value);

    public void SetInt(string key, int value) => Write(m_IntDictionary, key, value);

    public void SetFloat(string key, float value) => Write(m_FloatDictionary, key, value);

    public void SetString(string key, string value) => Write(m_StringDictionary, key, value);

    public void SetVector3(string key, Vector3 value) => Write(m_Vector3Dictionary, key, value);

    public void SetSceneObject(string key, SceneObject value) => Write(m_SceneObjectDictionary, key, value);

    public bool GetBool(string key) => Read(m_BoolDictionary, key);

    public int GetInt(string key) => Read(m_IntDictionary, key);

    public float GetFloat(string key) => Read(m_FloatDictionary, key);

    public string GetString(string key) => Read(m_StringDictionary, key);

    public Vector3 GetVector3(string key) => Read(m_Vector3Dictionary, key);

    public SceneObject GetSceneObject(string key) => Read(m_SceneObjectDictionary, key);

    /// <summary>
    /// The fallback covers only an unbound key; a key bound to another type still throws, here and
    /// in the other Safe getters.
    /// </summary>
    public bool GetBoolSafe(string key, bool defaultValue) => ReadSafe(m_BoolDictionary, key, defaultValue);

    public int GetIntSafe(string key, int defaultValue) => ReadSafe(m_IntDictionary, key, defaultValue);

    public float GetFloatSafe(string key, float defaultValue) => ReadSafe(m_FloatDictionary, key, defaultValue);

    public string GetStringSafe(string key, string defaultValue) => ReadSafe(m_StringDictionary, key, defaultValue);

    public SceneObject GetSceneObjectSafe(string key, SceneObject defaultValue) =>
        ReadSafe(m_SceneObjectDictionary, key, defaultValue);

    /// <summary>True when the key is bound to any type.</summary>
    public bool Has(string key) => keys.ContainsKey(key);

    /// <summary>The value of a key of any type but vector, boxed; none for an absent key.</summary>
    public object GetAny(string key)
    {
        // A bound string or scene object may itself be null, so a null result does not prove that
        // the key is absent; Has tells the two apart.
        if (!keys.TryGetValue(key, out var type))
            return null;
        if (type == typeof(SceneObject))
            return m_SceneObjectDictionary[key];
        if (type == typeof(int))
            return m_IntDictionary[key];
        if (type == typeof(float))
            return m_FloatDictionary[key];
        if (type == typeof(bool))
            return m_BoolDictionary[key];
        if (type == typeof(string))
            return m_StringDictionary[key];
        // A key bound to a vector ends up here, so callers that walk over unknown keys must expect
        // this exception.
        throw NotSupported(type);
    }

    /// <summary>Unbinds a key so that it may be written with another type; vectors cannot be removed.</summary>
    public void Remove(string key)
    {
        if (!keys.TryGetValue(key, out var type))
            return;
        // The bound type picks the one map that holds the value. For a vector key the throw comes
        // before either map is touched, so the key stays bound and readable.
        var removed =
            type == typeof(SceneObject) ? m_SceneObjectDictionary.Remove(key)
            : type == typeof(int) ? m_IntDictionary.Remove(key)
            : type == typeof(float) ? m_FloatDictionary.Remove(key)
            : type == typeof(bool) ? m_BoolDictionary.Remove(key)
            : type == typeof(string) ? m_StringDictionary.Remove(key)
            : throw NotSupported(type);
        // Dropping the index entry is what frees the key: after SetInt("a", 3), SetFloat("a", 1f)
        // throws, but it passes once Remove("a") has run.
        if (removed)
            keys.Remove(key);
    }

    /// <summary>Stores an untyped value in the side map, which no typed reader sees.</summary>
    public void Set(string key, object value) => dictionary[key] = value;

    /// <summary>
    /// Typed maps and index must be cleared together, or a stale index entry would go on refusing
    /// writes of other types. The component registry goes too, so components have to be registered
    /// again before GetComponent can find them.
    /// </summary>
    public void Reset()
    {
        dictionary.Clear();
        m_BoolDictionary.Clear();
        m_StringDictionary.Clear();
        m_IntDictionary.Clear();
        m_FloatDictionary.Clear();
        m_Vector3Dictionary.Clear();
        m_SceneObjectDictionary.Clear();
        keys.Clear();
        m_ComponentRegistry.Clear();
    }

    /// <summary>Registers a component under T; the first registration for a type stays.</summary>
    public void RegisterComponent<T>(T component)
        where T : BasicComponent => m_ComponentRegistry.TryAdd(typeof(T), component);

    /// <summary>
    /// Looks up exactly T, so a component registered under a base or derived type is not found; a
    /// missing one throws, and HasComponent can be asked first.
    /// </summary>
    public T GetComponent<T>()
        where T : BasicComponent
    {
        if (!m_ComponentRegistry.TryGetValue(typeof(T), out var component))
            throw new KeyNotFoundException(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "the given key(componet) {0} was not present in the dictionary",
                    typeof(T).FullName
                )
            );
        return component as T;
    }

    public bool HasComponent<T>()
        where T : BasicComponent => m_ComponentRegistry.ContainsKey(typeof(T));

    /// <summary>
    /// Binds an unbound key to T or overwrites a value of the same type. The check comes before
    /// both writes, so a refused write leaves the old value and its binding intact.
    /// </summary>
    private void Write<T>(Dictionary<string, T> map, string key, T value)
    {
        if (keys.TryGetValue(key, out var bound) && bound != typeof(T))
            throw new InvalidOperationException(TypeMismatched);
        map[key] = value;
        keys[key] = typeof(T);
    }

    /// <summary>
    /// Fails in two distinct ways: InvalidOperationException when the key is bound to another type,
    /// KeyNotFoundException when it is not bound at all. An unbound key passes the first check and
    /// is caught by the map lookup.
    /// </summary>
    private T Read<T>(Dictionary<string, T> map, string key)
    {
        if (keys.TryGetValue(key, out var bound) && bound != typeof(T))
            throw new InvalidOperationException(TypeMismatched);
        if (!map.TryGetValue(key, out var value))
            throw new KeyNotFoundException(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "[{0}] is not register on this blackboard",
                    key
                )
            );
        return value;
    }

    /// <summary>
    /// Works as Read does but returns the default for an unbound key. A string stored as null comes
    /// back as null, not as the default, because its key is present.
    /// </summary>
    private T ReadSafe<T>(Dictionary<string, T> map, string key, T defaultValue)
    {
        if (keys.TryGetValue(key, out var bound) && bound != typeof(T))
            throw new InvalidOperationException(TypeMismatched);
        return map.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that Remove can use it in a throw
    /// expression inside its conditional chain.
    /// </summary>
    private static NotSupportedException NotSupported(Type type) => new(type.FullName + " is not supported");
}
