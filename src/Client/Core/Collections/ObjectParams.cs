/// <summary>String parameters by key, stored as a list of pairs.</summary>
[Serializable]
public class ObjectParams : SerializableDictionary<string, string, ObjectParam> { }
