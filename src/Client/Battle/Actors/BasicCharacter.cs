/// <summary>A battle character (player, enemy or gimmick).</summary>
public class BasicCharacter : BasicActor { }
