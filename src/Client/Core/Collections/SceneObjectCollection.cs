using Engine;

/// <summary>Scene objects by name.</summary>
public class SceneObjectCollection : ObjectCollection<SceneObject, SceneObjectCollection> { }
