using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Text = Engine.UI.Text;

/// <summary>
/// The search tab: the own id, the field for another player's id with its search button, and the player found (a
/// player cell made from the template) or the caption that says why there is none.
/// </summary>
public class FriendPlayerSearchView : Behaviour
{
    public Text textPlayerId;
    public InputField inputField;
    public SceneObject errorCaution;
    public Text textErrorCaution;
    public FriendSupporterInfo playerInfoTemplate;
    public RectTransform playerInfoContainer;
    public Button searchButton;
    public TweenComponentBase playerInfoTween;

    public System.Action<FriendSupporterInfo, Character> onLongPressChara;
    public System.Action<FriendSupporterInfo, VEK> onLongPressVek;
    public System.Action<FriendSupporterInfo, Gear> onLongPressGear;

    private string searchId = "";

    public FriendSupporterInfo PlayerInfo { get; private set; }

    public int ParameterNumber { get; set; }

    public bool IsExistsResult { get; private set; }

    /// <summary>The field's text as it stood when editing last ended.</summary>
    // A press of the search button while the field still has the focus comes before its edit ends: the text to
    // search for is then the field's own, not the one the last ended edit kept.
    public string SearchId => inputField && inputField.isFocused ? inputField.text : searchId;

    // The cell template and the caption are authored visible in the panel; the panel opens with neither shown.
    protected override void Awake()
    {
        base.Awake();
        if (playerInfoTemplate)
            playerInfoTemplate.sceneObject.SetActive(false);
        if (errorCaution)
            errorCaution.SetActive(false);
    }

    public void OnEndEdit(string text) => searchId = text;

    public void SetPlayerId(string playerId)
    {
        if (textPlayerId)
            textPlayerId.text = playerId;
    }

    /// <summary>Shows <paramref name="supporter"/> in a new cell, in place of the last one and of any caption.</summary>
    public void ShowPlayerInfo(Supporter supporter)
    {
        DestroyCell();
        if (playerInfoTemplate && playerInfoContainer)
        {
            var cell = Instantiate(playerInfoTemplate, playerInfoContainer, false);
            cell.transform.localScale = Vector3.one;
            cell.transform.localPosition = Vector3.zero;
            // The cell hangs from the holder's top-left corner, as it would from a list's.
            ((RectTransform)cell.transform).anchoredPosition = Vector2.zero;
            cell.sceneObject.SetActive(true);
            cell.SetSupporterType(FriendSupporterInfo.SupporterType.Searched);
            cell.Init(supporter);
            cell.AddLongPressListeners(onLongPressChara, onLongPressVek, onLongPressGear);
            cell.ChangeInfoByParameterType(ParameterNumber);
            PlayerInfo = cell;
        }
        IsExistsResult = true;
        if (errorCaution)
            errorCaution.SetActive(false);
        if (playerInfoTween)
            playerInfoTween.Play();
    }

    /// <summary>Hides the cell and shows <paramref name="text"/> instead.</summary>
    public void Error(string text)
    {
        if (PlayerInfo)
            PlayerInfo.sceneObject.SetActive(false);
        if (errorCaution)
            errorCaution.SetActive(true);
        if (textErrorCaution)
            textErrorCaution.text = text ?? "";
        IsExistsResult = false;
    }

    public void Refresh()
    {
        if (!PlayerInfo)
            return;
        PlayerInfo.ChangeInfoByParameterType(ParameterNumber);
        PlayerInfo.RefreshView();
    }

    public void EnabledSearchButton(bool enable)
    {
        if (searchButton)
            searchButton.interactable = enable;
    }

    private void DestroyCell()
    {
        if (PlayerInfo)
            Destroy(PlayerInfo.sceneObject);
        PlayerInfo = null;
    }
}
