using Engine;

/// <summary>Marks an object of the profile that only the player's own profile shows (the edits and the purses).</summary>
public class ProfileSelfOnly : Behaviour { }
