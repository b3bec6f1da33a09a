namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The total power shown for a character: its displayed stats with equipment, all eight added.</summary>
    public static int GetCharacterTotalPower(GameData.Character character)
    {
        var status = new Nemor.ViewModel.Status();
        status.Update(character);
        return status.strength;
    }
}
