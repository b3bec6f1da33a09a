/// <summary>A character of the party, controlled by the player or by the automatic play.</summary>
public class Player : BasicCharacter { }
