// What the stage build hands to the battle.
public partial class BasicControllerState
{
    /// <summary>The battle's HUD views; set by the stage build's UI load.</summary>
    public BattleUIContainer UI;
}
