namespace ZUIScripts;

/// <summary>A marker that templates place on text objects; it has no behaviour.</summary>
public class Text : Engine.Behaviour { }
