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
        SetText(textShortName, model.shortName);
        SetText(textCV, model.cv);
        SetText(textGender, model.gender);
        SetText(textAge, model.age);
        SetText(textHeight, model.height);
        SetText(textCaption1, model.infoCaption1);
        SetText(textInfo1, model.infoText1);
        SetText(textCaption2, model.infoCaption2);
        SetText(textInfo2, model.infoText2);
        SetText(textCaption3, model.infoCaption3);
        SetText(textInfo3, model.infoText3);
        SetText(textOrigin, model.origin);
        SetText(textDescription, model.description);
        SetFrame(attackTypeFrame, (int)model.attackType);
        SetPicture(loadImagePortrait, model.assetString);
        SetActive(info1, !string.IsNullOrEmpty(model.infoCaption1));
        SetActive(info2, !string.IsNullOrEmpty(model.infoCaption2));
        SetActive(info3, !string.IsNullOrEmpty(model.infoCaption3));
        // This game's characters speak in pitched syllables and name no voice actor: an empty voice row would stand
        // on every profile, so the row shows only for a character that names one.
        if (textCV && textCV.transform.parent is { } cvRow)
            SetActive(cvRow.sceneObject, !string.IsNullOrEmpty(model.cv));
    }

    // A voice sample and the dress change leave the profile touchable: the host decides whether the profile closes.
    public void OnClickVoice() => viewModel.actPlayVoice?.Invoke();

    public void OnClickDressUp() => viewModel.actDressUp?.Invoke();

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
