/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string> { }
