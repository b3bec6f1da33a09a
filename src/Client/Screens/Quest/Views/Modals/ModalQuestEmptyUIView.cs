using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// Tells the player that there is no further quest to go on to. After the story's last chapter it shows its own
/// picture and the thanks of the story's guide instead.
/// </summary>
public partial class ModalQuestEmptyUIView : ModelBasedUIView<ModalQuestEmpty>
{
    public const string LastChapterText = "今までオイラたちと冒険を続けてくれてありがとう！";

    public Text textMain;
    public SceneObject normalImage;
    public SceneObject lastChapterImage;

    protected override void RefreshView() { }

    // Templates cannot author an object inactive: the last chapter's picture waits hidden until it is asked for.
    protected override void Awake()
    {
        base.Awake();
        if (lastChapterImage)
            lastChapterImage.SetActive(false);
    }

    public override void Initialize()
    {
        if (viewModel.lastChapter)
        {
            if (normalImage)
                normalImage.SetActive(false);
            if (lastChapterImage)
                lastChapterImage.SetActive(true);
            if (textMain)
                textMain.text = Nemor.UIUtils.ConvertNewLineCode(LastChapterText);
        }
        SetContaintsTouchEnable(false);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        PlaySe("desplay_information");
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
