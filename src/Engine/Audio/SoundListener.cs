namespace Engine;

/// <summary>The ear of the scene: sounds are heard from this object's position.</summary>
public sealed class SoundListener : Behaviour { }
