/*
 * Shows a newly joined character, then the panels for what the join brought. Initialize puts the
 * model's name, picture and attack type on the widgets and hides both panels. When the entrance
 * ends, OnContaintsInFinished starts the pose and voice and runs Panels, a timed routine that
 * shows the rank-up panel first and the memory-piece panel after it. The running routine is held
 * in dialog, which ShowGetItemDialog uses to restart it and ContaintsOut to stop it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using BattleOverlayPartyIn = Nemor.ViewModel.BattleOverlayPartyIn;

/// <summary>A character joining the party, with the rank-up and memory-piece panels when the join brought them.</summary>
public class BattleOverlayPartyInUIView : ResultOverlayView<BattleOverlayPartyIn>
{
    private const float PanelSeconds = 2f;
    private const string TipText = "チップを獲得しました";

    public CharacterRenderTexture charaRenderTexture;
    public XIUIFrame attackTypeFrame;
    public Text textCharcterName;
    public Text textCharacterName2;
    public Animator backEffectAnimatior;
    public SceneObject characterRankup;
    public Text characterRankBeforeText;
    public Text characterRankAfterText;
    public Text persolanSkillUpText;
    public Text getTipInCharaRankup;
    public Animator memoryPieceAnimator;

    // The memory-piece panel itself: no clip shows it on the animator's "Start", so it is shown with that trigger.
    public SceneObject memoryPiece;
    public Text memoryPieceNumText;
    public Text getTipInMemoryPiece;
    public float showItemDialogWait = 0.6f;
    /// <summary>
    /// The panel routine while it runs, otherwise null; Panels clears it itself on both of its ways
    /// out.
    /// </summary>
    private Routine dialog;

    protected override Action TouchAction => viewModel.actTouchScreen;

    public override void Initialize()
    {
        var model = viewModel;
        if (charaRenderTexture)
            // A join whose character rows were missing leaves the model unnamed; the render then shows none.
            charaRenderTexture.ModelName = model.characterAssetString ?? "";
        if (textCharcterName)
            textCharcterName.text = model.characterName;
        if (attackTypeFrame)
            attackTypeFrame.Num = (int)model.attackType;
        if (animationListStarter)
            animationListStarter.StartAllAnimations("WAIT");
        SetContaintsDisabled();
        if (characterRankup)
            characterRankup.SetActive(false);
        if (memoryPiece)
            memoryPiece.SetActive(false);
        // Hidden by scale when a panel is going to come, so the object itself stays active; with
        // neither a rank gain nor surplus pieces it is shown.
        if (textCharacterName2)
            textCharacterName2.transform.localScale =
                model.classNumberGet > 0 || model.classOverItemAmount > 0 ? Vector3.zero : Vector3.one;
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        // The overlay's animation would call these by its events; none is authored, so they follow the entrance.
        PlayMotion();
        ShowGetItemDialog();
    }

    /// <summary>The character takes its force-ability pose and holds its loop, and speaks.</summary>
    public void PlayMotion()
    {
        if (charaRenderTexture)
            BattleResultCharacterRow.PlayPose(charaRenderTexture);
        PlayVoice("party_in", viewModel.voiceBankName);
    }

    public void ShowGetItemDialog()
    {
        // A second call restarts the panels from the first wait, so two runs never switch the same
        // panels at once.
        if (dialog is not null)
            StopRoutine(dialog);
        dialog = StartRoutine(Panels());
    }

    /// <summary>
    /// With the default wait of 0.6 s, a join with both rewards shows rank-up from 0.6 to 2.6 s and
    /// the memory piece from then on, ending at 4.6 s. With one reward it ends at 2.6 s, and with
    /// none it ends after the wait.
    /// </summary>
    private IEnumerator<object> Panels()
    {
        var model = viewModel;
        var rankUp = model.classNumberGet > 0;
        var memory = model.classOverItemAmount > 0;
        yield return new WaitSeconds(showItemDialogWait);
        if (rankUp)
        {
            if (characterRankup)
                characterRankup.SetActive(true);
            // The rank before is worked back from the gain: a classNumber of 5 with classNumberGet
            // 2 reads ＋3, then ＋5.
            SetText(characterRankBeforeText, "＋" + Num(model.classNumber - model.classNumberGet));
            SetText(characterRankAfterText, "＋" + Num(model.classNumber));
            Scale(persolanSkillUpText, model.hasPersonalSkill);
            // The tip line appears once: when the memory-piece panel follows, it is left to that
            // panel and hidden here.
            if (memory)
                Scale(getTipInCharaRankup, false);
            else
                Tip(getTipInCharaRankup, model.numGetTip);
            yield return new WaitSeconds(PanelSeconds);
        }
        // Without surplus pieces the rank-up panel stays up until the overlay leaves.
        if (!memory)
        {
            dialog = null;
            yield break;
        }
        if (rankUp && characterRankup)
            characterRankup.SetActive(false);
        if (memoryPiece)
            memoryPiece.SetActive(true);
        Tip(getTipInMemoryPiece, model.numGetTip);
        if (memoryPieceAnimator)
            memoryPieceAnimator.SetTrigger("Start");
        SetText(memoryPieceNumText, "×" + Num(model.classOverItemAmount));
        yield return new WaitSeconds(PanelSeconds);
        dialog = null;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text text, string value)
    {
        if (text)
            text.text = value;
    }

    private static void Scale(Text text, bool shown)
    {
        if (text)
            text.transform.localScale = shown ? Vector3.one : Vector3.zero;
    }

    private static void Tip(Text text, int tips)
    {
        // Below one tip the line is scaled to nothing; its text is still written but not seen.
        Scale(text, tips >= 1);
        SetText(text, Num(tips) + TipText);
    }

    public override void ContaintsOut(Action onFinished)
    {
        if (backEffectAnimatior)
            backEffectAnimatior.SetTrigger("Hide");
        // Stopped before the base class takes the contents out, so no panel opens while the
        // overlay is leaving.
        if (dialog is not null)
        {
            StopRoutine(dialog);
            dialog = null;
        }
        base.ContaintsOut(onFinished);
    }
}
