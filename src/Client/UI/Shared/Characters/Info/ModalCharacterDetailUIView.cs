using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// A character's profile: names, voice, gender, age and height, up to three captioned facts, the origin, the
/// description and the portrait, with a voice sample, the dress change and the way back.
/// </summary>
public class ModalCharacterDetailUIView : MenuModalUIView<ModalCharacterDetail>
{
    public static ModalCharacterDetailUIView original { get; set; }

    public XIUIText textLongName;
    public XIUIFrame attackTypeFrame;
    public XIUIText textShortName;
    public XIUIText textCV;
    public XIUIText textGender;
    public XIUIText textAge;
    public XIUIText textHeight;
    public Button dressUpButton;
    public SceneObject info1;
    public XIUIText textCaption1;
    public XIUIText textInfo1;
    public SceneObject info2;
    public XIUIText textCaption2;
    public XIUIText textInfo2;
    public SceneObject info3;
    public XIUIText textCaption3;
    public XIUIText textInfo3;
    public XIUIText textOrigin;
    public XIUIText textDescription;
    public LoadImage loadImagePortrait;

    public static Handler<ModalCharacterDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalCharacterDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalCharacterDetailUIView> AddView(
        ModalCharacterDetailUIView asset,
        UIViewPriority priority
    ) => AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        SetContaintsDisabled();
        var model = viewModel;
        SetText(textLongName, model.longName);
        SetFrame(attackTypeFrame, (int)model.attackType);
        SetText(textShortName, model.shortName);
        SetText(textCV, model.cv);
        // This game's characters speak in pitched syllables and name no voice actor: an empty voice row would stand
        // on every profile, so the row shows only for a character that names one.
        if (textCV && textCV.transform.parent is { } cvRow)
            SetActive(cvRow.sceneObject, !string.IsNullOrEmpty(model.cv));
        SetText(textGender, model.gender);
        SetText(textAge, model.age);
        SetText(textHeight, model.height);
        SetFact(info1, textCaption1, textInfo1, model.infoCaption1, model.infoText1);
        SetFact(info2, textCaption2, textInfo2, model.infoCaption2, model.infoText2);
        SetFact(info3, textCaption3, textInfo3, model.infoCaption3, model.infoText3);
        SetText(textOrigin, model.origin);
        SetText(textDescription, model.description);
        SetPicture(loadImagePortrait, model.assetString);
    }

    // A voice sample and the dress change leave the profile touchable: the host decides whether the profile closes.
    public void OnClickVoice() => viewModel.actPlayVoice?.Invoke();

    public void OnClickDressUp() => viewModel.actDressUp?.Invoke();

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private static void SetFact(SceneObject block, XIUIText caption, XIUIText text, string title, string body)
    {
        SetText(caption, title);
        SetText(text, body);
        SetActive(block, !string.IsNullOrEmpty(title));
    }
}
