namespace Nemor.ViewModel;

/// <summary>The account to be taken over and, when this device has one, the account it replaces.</summary>
public class ModalTakeOverConfirm : ViewModel
{
    /// <summary>One account as the confirmation shows it: id, name, paid and free gems.</summary>
    public class GameData
    {
        public string textPlayerId = "";
        public string textPlayerName = "";
        public int numGemCompensation;
        public int numGemFree;
    }

    public GameData gameDataEnable = new();
    public GameData gameDataDisable = new();
    public bool useGameDataDisable;
    public System.Action actOk;
    public System.Action actCancel;
}
