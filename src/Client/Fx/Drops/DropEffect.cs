using Engine;

/// <summary>The effect of an item dropped in battle; declared with no behaviour yet.</summary>
public class DropEffect : Behaviour { }
