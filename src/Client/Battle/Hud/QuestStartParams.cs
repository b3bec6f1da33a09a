using Engine;

/// <summary>The quest-start staging of the world cut-in; declared with no fields yet.</summary>
public class QuestStartParams : Asset { }
