using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The account that comes to this device and, below it, the one it replaces; the panel is taller when both show.
/// </summary>
public class ModalTakeOverConfirmUIView : ModelBasedUIView<ModalTakeOverConfirm>
{
    /// <summary>The four widgets of one account block, held by the block itself.</summary>
    public class GameData : Behaviour
    {
        public Text textPlayerId;
        public Text textPlayerName;
        public Text numGemCompensation;
        public Text numGemFree;
    }

    public GameData gameDataEnable;
    public GameData gameDataDisable;
    public SceneObject gameDataDisableContainer;
    public RectTransform modal;
    public Vector2 sizeDisableContainerOn;
    public Vector2 sizeDisableContainerOff;

    public override void Initialize()
    {
        SetGameData(gameDataEnable, viewModel.gameDataEnable);
        var both = viewModel.useGameDataDisable;
        if (modal)
            modal.sizeDelta = both ? sizeDisableContainerOn : sizeDisableContainerOff;
        if (gameDataDisableContainer)
            gameDataDisableContainer.SetActive(both);
        if (both)
            SetGameData(gameDataDisable, viewModel.gameDataDisable);
        SetContaintsDisabled();
    }

    public static void SetGameData(GameData widgets, ModalTakeOverConfirm.GameData data)
    {
        if (!widgets || data is null)
            return;
        if (widgets.textPlayerId)
            widgets.textPlayerId.text = data.textPlayerId;
        Nemor.UIUtils.SetPlayerText(widgets.textPlayerName, data.textPlayerName);
        // Balances are grouped in thousands, as the header's balance labels format them, so one balance reads alike
        // on every screen; bare digits here would make the same gems look like another count.
        if (widgets.numGemCompensation)
            widgets.numGemCompensation.text = data.numGemCompensation.ToString("N0", CultureInfo.InvariantCulture);
        if (widgets.numGemFree)
            widgets.numGemFree.text = data.numGemFree.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }
}
