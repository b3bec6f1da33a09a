using System;
using Engine;
using Engine.UI;
using BattleOverlayDressGet = Nemor.ViewModel.BattleOverlayDressGet;

/// <summary>A character in a newly won costume, with the character's and the costume's names.</summary>
public class BattleOverlayDressGetUIView : ResultOverlayView<BattleOverlayDressGet>
{
    public CharacterRenderTexture charaRenderTexture;
    public Text textCharcterName;
    public Text textDressName;
    public Text textDressDesc;

    protected override Action TouchAction => viewModel.actTouchScreen;

    public override void Initialize()
    {
        var model = viewModel;
        if (charaRenderTexture)
            // A dress whose rows were missing leaves the model unnamed; the render then shows none.
            charaRenderTexture.ModelName = model.characterAssetString ?? "";
        SetText(textCharcterName, model.characterName);
        SetText(textDressName, model.dressName);
        SetText(textDressDesc, model.dressName);
        if (animationListStarter)
            animationListStarter.StartAllAnimations("WAIT");
        SetContaintsDisabled();
    }

    private static void SetText(Text text, string value)
    {
        if (text)
            text.text = value;
    }

    // The come-in is where the character poses and speaks; no authored animation calls it.
    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        // The overlay's animation would call these by its events; none is authored, so they follow the entrance.
        PlayMotion();
    }

    /// <summary>The character takes its force-ability pose and holds its loop, and speaks.</summary>
    public void PlayMotion()
    {
        if (charaRenderTexture)
            BattleResultCharacterRow.PlayPose(charaRenderTexture);
        PlayVoice("clothes_get", "");
    }
}
