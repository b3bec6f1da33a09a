using Corvel.BehaviourTree;
using Engine;

/// <summary>The virtual stick on a character's board: pushed while "touch.velocity" is above 0, toward "angle".</summary>
public static class StickInput
{
    public const string Velocity = "touch.velocity";
    public const string Angle = "angle";

    public static bool Pushed(BlackBoard board) => board.GetFloat(Velocity) > 0f;

    /// <summary>The ground direction of the stick; a confused player's is mirrored, an enemy's never.</summary>
    public static Vector3 Direction(BlackBoard board, BasicCharacter character, CombatComponent combat)
    {
        var angle = board.GetFloat(Angle);
        var d = new Vector3(Mathf.Cos(angle), 0f, Mathf.Sin(angle));
        return character && character.IsPlayer && combat && combat.IsConfusion ? new Vector3(-d.x, 0f, -d.z) : d;
    }
}
