/// <summary>An enemy character.</summary>
public class Enemy : BasicCharacter { }
