/// <summary>A battle character (player, enemy or gimmick).</summary>
public class BasicCharacter : BasicActor
{
    /// <summary>On the party's side.</summary>
    public bool IsPlayer;

    /// <summary>Stands in for a shot or a gimmick; it has no body of its own.</summary>
    public bool IsFakeCharacter;

    /// <summary>This character hit an element its target is weak to during this frame.</summary>
    public bool GiveWeakAttributeDamageOnThisFrame;

    /// <summary>This character hit an element its target resists during this frame.</summary>
    public bool GiveRegistAttributeDamageOnThisFrame;
}
