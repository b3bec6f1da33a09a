using Engine;
using Engine.UI;
using ZUIScripts;
using Supporter = Nemor.ViewModel.Supporter;

/// <summary>One supporter row of the follow offer: emblem, title, name, rank, comment, character and follow button.</summary>
public class BattleModalFollowInfo : Behaviour
{
    public IconButtonSetter iconButtonSetter;
    public LoadImage iconEmblem;
    public XIUIText textPlayerTitle;
    public XIUIText textName;
    public XIUIText textRank;
    public XIUIText textComment;
    public XIUIFrame iconFollow;
    public RectTransform charaContainer;
    public ButtonExtends followButton;
    public XIUIFrame buttonLabelFrame;
    public SceneObject fisrtCoopBonusLabel;

    public void Init(Supporter supporter)
    {
        ViewModel = supporter;
        if (iconEmblem)
            iconEmblem.assetString = supporter.emblemAssetString;
        SetText(textPlayerTitle, supporter.Title);
        // The supporter's name and comment are another player's words, drawn as written.
        Nemor.UIUtils.SetPlayerText(textName, supporter.Name);
        Nemor.UIUtils.SetPlayerText(textComment, supporter.Comment);
        if (textRank)
            textRank.Num = supporter.Rank;
        SetFollow(supporter);
        if (supporter.isFollow)
        {
            if (followButton)
                followButton.IsEnabled = false;
            SetLabel(1);
        }
        else
            SetLabel(0);
        if (fisrtCoopBonusLabel)
            fisrtCoopBonusLabel.SetActive(supporter.hasFirstCoopPlay);
        if (iconButtonSetter && charaContainer)
        {
            // The row's own template stays hidden; the supporter's character is stamped from it.
            iconButtonSetter.HideTemplates();
            CharacterIconButton = iconButtonSetter.SetChara(supporter.Character, charaContainer, Vector3.one);
            // The stamp stands at the container's pivot; the layout's icon fills the container, as its anchors say.
            if (CharacterIconButton && CharacterIconButton.transform is RectTransform placed)
                placed.anchoredPosition = Vector2.zero;
        }
    }

    /// <summary>Frame 0 neither follows, 1 the player follows, 2 the supporter follows, 3 both.</summary>
    public void SetFollow(Supporter supporter)
    {
        if (iconFollow)
            iconFollow.Num = (supporter.isFollow ? 1 : 0) + (supporter.isFollower ? 2 : 0);
    }

    public void SetFollowedButton()
    {
        if (followButton)
            followButton.IsEnabled = false;
        SetLabel(1);
        if (ViewModel is not null)
            SetFollow(ViewModel);
    }

    private static void SetText(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }

    private void SetLabel(int frame)
    {
        if (buttonLabelFrame)
            buttonLabelFrame.Num = frame;
    }

    public bool IsEnabledFollowButton() => followButton && followButton.IsEnabled;

    public Supporter ViewModel { get; set; }

    public CharacterIconButton CharacterIconButton { get; private set; }

    /// <summary>The row's follow button: asks to follow this row's supporter.</summary>
    public void OnClickFollow() => GetComponentInParent<BattleModalFollowUIView>()?.OnClickFollow(this);
}
