using System.Collections.Generic;
using Engine;
using Engine.UI;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>The one-by-one reveal: each result to the front, a card turned or a crystal opened into its character.</summary>
public partial class VekLotteryAnimationManager
{
    private const float ResetSeconds = 0.3f;
    private const float PromotionMoveSeconds = 2f;
    private const float BackdropAlpha = 0.7f;
    private const float BackdropSeconds = 1f;
    private const float HalfTurnAngle = -85f;
    private const float CharacterFrontScale = 0.75f;
    private const float PromotionScale = 0.8f;

    // Just off square, so the turn to the front that follows keeps its direction.
    private static readonly Vector3 PromotionAngles = new(0f, -0.01f, 0f);
    private const float CrystalOpenSeconds = 1f;
    private const float CrystalLeaveSeconds = 1.2f;
    private const float FlashSeconds = 1f;
    private const float LeavePauseSeconds = 0.3f;
    private const float LastLeaveSeconds = 1f;
    private const float BlackFadeSeconds = 0.5f;
    private const float HighRaritySeconds = 2f;
    private const float PanelWaitSeconds = 1f;
    private const float PanelShowSeconds = 2f;
    private const float ColorReturnSeconds = 0.7f;
    private const float ColorFadeOutSeconds = 0.2f;
    private const string AddColorProperty = "_AddColor";
    private const string OutlineColorProperty = "_OutlineColor";
    private const string WinBegin = "win_begin";
    private const string WinLoop = "win_loop";
    private const string PartyInVoice = "lottery_party_in,";
    private const string TipText = "チップを獲得しました";

    public IEnumerator<object> StartOpenResultAnimation(int startResultNum, WaitSeconds startWaitForSeconds)
    {
        var n = resultCount;
        if (n < startResultNum)
        {
            Finish();
            yield break;
        }
        for (var i = 0; i < n; i++)
        {
            SetActive(m_objRootList[i], i >= startResultNum);
            SetActive(m_highRarityParticleObjList[i], !GetIsPromotion(i) && GetRarity(i) >= m_highRarity);
        }
        ResetViewStartResult();
        foreach (var particle in m_disappearCharacterParticleArray)
            SetActive(particle, false);
        SetFade(m_fadeImage, false);
        SetFade(m_addFadeImage, false);
        SetBackdrop(0f);
        ShowSceneBack(-1);
        foreach (var player in m_motionPlayerArray)
            ShowViewer(player, false);
        // The effect behind a revealed result, by rarity type.
        string[] vekEffects = ["VekNormal", "VekSpecial1", "VekSpecial2"];
        string[] characterEffects = ["CharacterNormal", "CharacterSpecial1", "CharacterSpecial2"];
        if (startWaitForSeconds != null)
            yield return startWaitForSeconds;
        for (var i = startResultNum; i < n; i++)
        {
            ResetViewStartResult();
            m_openingResultNum = i;
            if (JudgeSkipable(GetRarity(i), GetIsNew(i)))
                AllowGoToNextNew();
            else
                DisAllowGoToNextNew();
            SetActive(m_highRarityParticleObjList[i], false);
            SetActive(m_appearHighRarityCharacterParticle, false);
            var last = i == n - 1;
            if (m_resultItemArray[i].iconButtonType == IconButtonType.Chara)
                yield return CharacterSteps(i, last, characterEffects);
            else
                yield return WeaponSteps(i, last, vekEffects);
        }
        Finish();
    }

    private IEnumerator<object> WeaponSteps(int i, bool last, string[] effects)
    {
        var h = m_objRootList[i];
        if (!h)
            yield break;
        var r = GetRarity(i);
        var type = RarityType(r);
        StopFloating(i);
        BringToFront(h);
        if (GetIsPromotion(i) && m_changedVekCardArray[i])
        {
            // The card it stood for gives way to its own, still face down until the turn.
            m_defaultCardRendererGroupArray[i]?.SetEnabled(false);
            m_changedCardRendererGroupArray[i]?.SetEnabled(true);
            // The holder's animator is bound afresh and stepped by zero time before its "RarityUp".
            yield return Promote(h, h.GetComponent<Animator>(), rebindFirst: true);
        }
        Track(Tweens.MoveLocal(h.transform, m_cardResultPosition, m_moveResultTime).SetEase(InOutQuad));
        Track(Tweens.Scale(h.transform, m_cardResultScale, m_moveResultTime).SetEase(InOutQuad));
        Track(
            Tweens.RotateEuler(h.transform, new Vector3(0f, HalfTurnAngle, 0f), m_rotateCardTime * 0.5f).SetEase(InExpo)
        );
        // A weapon of the highest rarities recalls its picture, large, before its card turns to the front.
        if (r > 4 && m_recalledMemoriesTextureArray[i] is { } art)
        {
            yield return m_waitForSecondsPool.Get("rotate_1");
            SetRecalledMemories(art);
            Fire(m_recalledMemoriesAnimator, "Start");
            yield return m_waitForSecondsPool.Get("recalled_memories");
            // The picture has covered the turn: the card is already facing front when it clears. The front's rotation
            // is read in the holders' own space, so the snap is set there too: set as a world rotation it would be
            // right only while the layout stands unrotated, and the last turn would start from another angle.
            h.transform.localEulerAngles = m_cardResultRotation;
            SetRecalledMemories(null);
        }
        else
            yield return m_waitForSecondsPool.Get("rotate_0");
        // The card's back and face are flat pictures of its layout, both drawn whichever way the card faces: left
        // up, the back would stay over the face. It gives way at the edge of the turn, where a solid card would
        // begin to show its face.
        SetActive(h.transform.Find("sine_pivot/anim_pivot/back")?.sceneObject, false);
        var turned = false;
        Track(
            Tweens
                .RotateEuler(h.transform, m_cardResultRotation, m_rotateCardTime * 0.5f)
                .SetEase(OutExpo)
                .OnComplete(() => turned = true)
        );
        Fire(m_rarityStarVEKAnimator, "Rare" + r);
        Fire(m_resultNameAnimator, GetIsNew(i) ? "New" : "Got");
        SetName(m_resultItemArray[i].vek.name);
        Fire(m_resultCardEffectAnimator, effects[type]);
        CardOpenSound(r);
        while (!turned)
            yield return null;
        yield return m_waitForSecondsPool.Get("result_" + type);
        if (!last)
            h.SetActive(false);
    }

    private IEnumerator<object> CharacterSteps(int i, bool last, string[] effects)
    {
        var h = m_objRootList[i];
        if (!h)
            yield break;
        var character = m_resultItemArray[i].character;
        var r = character.rarity;
        var type = RarityType(r);
        BringToFront(h);
        if (character.isPromotion)
            yield return Promote(h, m_crystalAnimatorArray[i]);
        Track(Tweens.MoveLocal(h.transform, m_cardResultPosition, m_moveResultTime).SetEase(InOutQuad));
        Track(Tweens.Scale(h.transform, m_cardResultScale * CharacterFrontScale, m_moveResultTime).SetEase(InOutQuad));
        SetBackdrop(0f);
        Track(TweenBackdrop(BackdropAlpha, BackdropSeconds));
        yield return m_waitForSecondsPool.Get("rotate_0");
        // This game's crystal clips do not change the crystal themselves: the one of its own rarity is put in its
        // place here, before "OpenChanged" opens it.
        if (character.isPromotion)
            ShowChangedCrystal(h);
        // The holder's clip opens the crystal in a burst of light.
        Fire(m_crystalAnimatorArray[i], character.isPromotion ? "OpenChanged" : "Open");
        PlaySe("gacha_vek_h_01");
        yield return new WaitSeconds(CrystalOpenSeconds);
        PlaySe("gacha_vek_h_02");
        yield return new WaitSeconds(CrystalLeaveSeconds);
        h.SetActive(false);
        SetCharacterCamera(true);
        if (m_characterCamBlur)
        {
            m_characterCamBlur.enabled = true;
            RefreshCharacterPostEffects();
        }
        var materials = m_characterMaterialArray[i] ?? [];
        var player = m_motionPlayerArray[i];
        var renderers = m_characterRendererArray[i] ?? [];
        // A character without a viewer has no materials, and a material drawn without an outline holds no outline
        // colour: the return then goes to black.
        var outline =
            materials.Count > 0 && materials[0].HasProperty(OutlineColorProperty)
                ? materials[0].GetColor(OutlineColorProperty)
                : Color.black;
        SetBackdrop(1f);
        if (r == 5)
            yield return AppearHighRarityCharacter(player, renderers, HighRaritySeconds);
        ShowSceneBack(type);
        StartRoutine(FadeCoverRect(1f, 0f, FlashSeconds, 0f, Color.white, true));
        // The character comes out of the flash white, outline and all, and takes its own colours back.
        ChangeCharaColor(materials, Color.white, Color.white, 0f);
        ChangeCharaColor(materials, Color.black, outline, ColorReturnSeconds);
        ShowViewer(player, true);
        if (player)
        {
            player.Play(WinBegin);
            player.PlayNext(WinLoop);
        }
        StartRoutine(PlayResultCharacterCamera(m_characterWinCamCurveArray[i]));
        // A character whose row names no bank of its own still speaks from the banks the movie loaded for it.
        if (m_animationKeyEvent)
            m_animationKeyEvent.PlayVoiceUIView(PartyInVoice + character.voiceBankName);
        yield return new WaitSeconds(m_showCharacterRarityFrame / FramesPerSecond);
        Fire(m_rarityStarCharacterAnimator, "Rare" + r);
        Fire(m_partyinAnimator, "Start");
        Fire(m_resultNameAnimator, character.isNew ? "New" : "Got");
        SetName(character.name);
        Fire(m_resultCharacterEffectAnimator, effects[type]);
        CardOpenSound(r);
        yield return OverlapCharacterAnimation(character, type);
        ChangeCharaColor(materials, Color.white, Color.white, ColorFadeOutSeconds);
        yield return new WaitSeconds(ColorFadeOutSeconds);
        ShowViewer(player, false);
        RestartParticle(type);
        PlaySe("gacha_vek_i_01");
        if (last)
        {
            yield return new WaitSeconds(LastLeaveSeconds);
            yield break;
        }
        yield return new WaitSeconds(LeavePauseSeconds);
        yield return FadeCoverRect(0f, 1f, BlackFadeSeconds, BlackFadeSeconds, Color.black, false);
        ShowSceneBack(-1);
        SetActive(TypeEntry(m_disappearCharacterParticleArray, type, null), false);
        ResetViewStartResult();
        SetBackdrop(0f);
        yield return FadeCoverRect(1f, 0f, BlackFadeSeconds, BlackFadeSeconds, Color.black, false);
    }

    // A promoted result is first brought near and lifted to its own rarity.
    private IEnumerator<object> Promote(SceneObject h, Animator animator, bool rebindFirst = false)
    {
        Track(Tweens.MoveLocal(h.transform, Vector3.zero, PromotionMoveSeconds).SetEase(InOutQuad));
        Track(Tweens.Scale(h.transform, m_cardResultScale * PromotionScale, PromotionMoveSeconds).SetEase(InOutQuad));
        Track(Tweens.RotateEuler(h.transform, PromotionAngles, PromotionMoveSeconds).SetEase(InOutQuad));
        SetBackdrop(0f);
        Track(TweenBackdrop(BackdropAlpha, BackdropSeconds));
        // The holder's glow keeps the colour of the rarity it came in as, and this layout's "RarityUp" pose only
        // flashes over it; the lift would not show in the glow unless it is moved to the top rarity's colour here.
        if (h.transform.Find("sine_pivot/anim_pivot/glow")?.GetComponent<Graphic>() is { } glow)
        {
            var to = TypeEntry(m_appearCardColorList, 2, Color.white);
            Track(Tweens.Color(() => glow.color, c => glow.color = c, to, PromotionMoveSeconds, glow));
        }
        if (rebindFirst)
            RebindNow(animator);
        Fire(animator, "RarityUp");
        yield return m_waitForSecondsPool.Get("promotion");
        SetBackdrop(0f);
    }

    // Every name and panel text the reveal will show, asked of the atlas before the intro starts.
    private void RequestRevealGlyphs()
    {
        var names = new List<string>();
        var ranks = new List<string>();
        var tips = new List<string>();
        var amounts = new List<string>();
        foreach (var item in m_resultItemArray)
        {
            if (item.iconButtonType == IconButtonType.Vek)
            {
                names.Add(item.vek.name);
                continue;
            }
            if (item.iconButtonType != IconButtonType.Chara)
                continue;
            var character = item.character;
            names.Add(character.name);
            ranks.Add("＋" + (character.classNumber - character.classNumberGet));
            ranks.Add("＋" + character.classNumber);
            tips.Add(character.numGetTip + TipText);
            amounts.Add("×" + character.classOverItemAmount);
        }
        RequestGlyphs(m_resultNameText, names);
        RequestGlyphs(m_characterRankBeforeText, ranks);
        RequestGlyphs(m_characterRankAfterText, ranks);
        RequestGlyphs(m_getTipInCharaRankup, tips);
        RequestGlyphs(m_getTipInMemoryPiece, tips);
        RequestGlyphs(m_memoryPieceAmountText, amounts);
    }

    /// <summary>Clears what the previous result left: stars, banner, name plate, effects and panels.</summary>
    public void ResetViewStartResult()
    {
        Fire(m_rarityStarVEKAnimator, "Rare0");
        Fire(m_rarityStarCharacterAnimator, "Rare0");
        Fire(m_partyinAnimator, "Hide");
        Fire(m_resultNameAnimator, "Hide");
        Fire(m_resultCharacterEffectAnimator, "Hide");
        // This layout's poses stay until the next trigger and its name text stands beside the plate, not in it: left
        // alone, the last weapon's effect and the last name would stay over the next result.
        Fire(m_resultCardEffectAnimator, "Hide");
        SetActive(m_characterRankUI, false);
        Fire(m_memoryPieceAnimator, "Hide");
        SetName("");
        SetCharacterCamera(false);
    }

    /// <summary>The rank-up and memory panels of a character drawn again, or the rarity's wait.</summary>
    public IEnumerator<object> OverlapCharacterAnimation(Nemor.ViewModel.Character charaData, int rarityType)
    {
        var rankUp = charaData.classNumberGet >= 1;
        var memory = charaData.classOverItemAmount > 0;
        if (rankUp)
        {
            yield return new WaitSeconds(PanelWaitSeconds);
            SetActive(m_characterRankUI, true);
            SetText(m_characterRankBeforeText, "＋" + (charaData.classNumber - charaData.classNumberGet));
            SetText(m_characterRankAfterText, "＋" + charaData.classNumber);
            SetScale(m_personalSkillUpText, charaData.hasPersonalSkill);
            SetScale(m_getTipInCharaRankup, !memory && charaData.numGetTip >= 1);
            SetText(m_getTipInCharaRankup, charaData.numGetTip + TipText);
            yield return new WaitSeconds(PanelShowSeconds);
        }
        if (memory)
        {
            if (rankUp)
                SetActive(m_characterRankUI, false);
            else
                yield return new WaitSeconds(PanelWaitSeconds);
            SetScale(m_getTipInMemoryPiece, charaData.numGetTip >= 1);
            SetText(m_getTipInMemoryPiece, charaData.numGetTip + TipText);
            Fire(m_memoryPieceAnimator, "Start");
            SetText(
                m_memoryPieceAmountText,
                charaData.classOverItemAmount < 2 ? "" : "×" + charaData.classOverItemAmount
            );
            yield return new WaitSeconds(PanelShowSeconds);
        }
        if (!rankUp && !memory)
            yield return m_waitForSecondsPool.Get("result_" + rarityType);
        yield return null;
    }

    /// <summary>A full-screen fade of <paramref name="color"/> from one alpha to another; waits <paramref name="waitTime"/>.</summary>
    public IEnumerator<object> FadeCoverRect(
        float start,
        float end,
        float duration,
        float waitTime,
        Color color,
        bool isAdditive
    )
    {
        var image = isAdditive ? m_addFadeImage : m_fadeImage;
        if (image)
        {
            image.sceneObject.SetActive(true);
            image.color = new Color(color.r, color.g, color.b, start);
            Track(
                Tweens
                    .Value(start, end, duration, a => image.color = new Color(color.r, color.g, color.b, a))
                    .OnComplete(() =>
                    {
                        if (end == 0f && image)
                            image.sceneObject.SetActive(false);
                    })
            );
        }
        yield return new WaitSeconds(waitTime);
    }

    /// <summary>
    /// Moves the tint and the outline of a character's materials from those of the first material to the given
    /// colours over <paramref name="duration"/>, or sets them at once when it is 0. The move is not cancelled by a
    /// skip: it ends on its own, whether the character is still shown or not.
    /// </summary>
    public void ChangeCharaColor(List<Material> charaMatList, Color endAddColor, Color endOutlineColor, float duration)
    {
        // A character without a viewer has no materials, so there is nothing to colour.
        if (charaMatList == null || charaMatList.Count == 0)
            return;
        var first = charaMatList[0];
        var startAdd = first.HasProperty(AddColorProperty) ? first.GetColor(AddColorProperty) : Color.black;
        var startOutline = first.HasProperty(OutlineColorProperty) ? first.GetColor(OutlineColorProperty) : Color.black;
        void Apply(Color add, Color outline)
        {
            foreach (var material in charaMatList)
            {
                material.SetColor(AddColorProperty, add);
                material.SetColor(OutlineColorProperty, outline);
            }
        }
        if (duration == 0f)
        {
            Apply(endAddColor, endOutlineColor);
            return;
        }
        Tweens.Value(0f, 1f, duration, v =>
            Apply(Color.Lerp(startAdd, endAddColor, v), Color.Lerp(startOutline, endOutlineColor, v))
        );
    }

    // A card stops floating and settles back into the pose it woke in before it comes forward.
    private void StopFloating(int i)
    {
        if (m_sineAnimationList[i] is not { } sine || !sine)
            return;
        sine.enabled = false;
        var pivot = sine.transform;
        Track(Tweens.MoveLocal(pivot, sine.awakePosition, ResetSeconds));
        Track(Tweens.Scale(pivot, sine.awakeScale, ResetSeconds));
        Track(Tweens.RotateEuler(pivot, sine.awakeRotation.eulerAngles, ResetSeconds));
    }

    // The effect's renderer is a layout picture, which draws its own sprite over whatever its material's main texture
    // holds: the card art goes in, and is cleared, as that sprite, with the picture hidden while it has none.
    private void SetRecalledMemories(Sprite art)
    {
        if (!m_recalledMemoriesRenderer)
            return;
        m_recalledMemoriesRenderer.sprite = art;
        m_recalledMemoriesRenderer.enabled = art != null;
    }

    // The result at the front is drawn over the backdrop, and the backdrop over every other result, so that its
    // darkening falls on the layout behind and not on the one being revealed. It also sorts one above the stage, so
    // that the stage's effects behind a revealed result stay behind it.
    private void BringToFront(SceneObject h)
    {
        h.transform.SetAsLastSibling();
        SortAboveStage(h, 1);
        if (!m_resultBackBlack)
            return;
        var backdrop = m_resultBackBlack.transform;
        if (backdrop.parent != h.transform.parent)
            backdrop.SetParent(h.transform.parent, false);
        backdrop.SetSiblingIndex(h.transform.GetSiblingIndex());
    }

    // The holder gets a canvas of its own sorted at the given distance above the canvas it stands in.
    private static void SortAboveStage(SceneObject h, int relative)
    {
        var above = h.transform.parent?.sceneObject.GetComponentInParent<Canvas>();
        if (!above)
            return;
        var canvas = h.GetComponent<Canvas>() ?? h.AddComponent<Canvas>();
        var sortable = h.GetComponent<UISortableObject>() ?? h.AddComponent<UISortableObject>();
        sortable.SetType(canvas);
        sortable.baseSortingOrder = above.sortingOrder;
        sortable.relativeSortingOrder = relative;
    }

    private void SetBackdrop(float alpha)
    {
        if (!m_resultBackBlack)
            return;
        m_resultBackBlack.sceneObject.SetActive(alpha > 0f);
        m_resultBackBlack.color = new Color(0f, 0f, 0f, alpha);
    }

    private Tween TweenBackdrop(float alpha, float seconds)
    {
        var backdrop = m_resultBackBlack;
        if (backdrop)
            backdrop.sceneObject.SetActive(true);
        return Tweens.Value(0f, alpha, seconds, a =>
        {
            if (backdrop)
                backdrop.color = new Color(0f, 0f, 0f, a);
        });
    }

    private void ShowSceneBack(int type)
    {
        for (var t = 0; t < m_characterSceneBackArray.Length; t++)
            SetActive(m_characterSceneBackArray[t], t == type);
    }

    private void RestartParticle(int type)
    {
        if (TypeEntry(m_disappearCharacterParticleArray, type, null) is not { } particle || !particle)
            return;
        particle.SetActive(false);
        particle.SetActive(true);
        // This layout's particles are still shapes: shown again they would only reappear, so the pop gives them the
        // burst that restarting a particle system plays.
        Pop(particle.transform, 0.3f, 0.8f);
    }

    // A result whose master row is missing is left without a name; its plate then shows none.
    private void SetName(string text) => SetText(m_resultNameText, text ?? "");

    private static void SetText(Text target, string text)
    {
        if (target)
            target.text = text;
    }

    private static void SetScale(Text target, bool shown)
    {
        if (target)
            target.transform.localScale = shown ? Vector3.one : Vector3.zero;
    }

    private static float InOutQuad(float t) => Easing.InOutQuad(t, 1f);

    private static float InExpo(float t) => Easing.InExpo(t, 1f);

    private static float OutExpo(float t) => Easing.OutExpo(t, 1f);

    private static float OutQuad(float t) => Easing.OutQuad(t, 1f);
}
