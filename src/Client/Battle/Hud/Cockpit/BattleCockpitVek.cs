using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;
using PartyMember = Nemor.ViewModel.PartyMember;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// The row of weapon buttons. A tap that neither slid off nor flicked asks for the slot's skill; the row swaps the
/// shown weapons when the character changes and mirrors itself for the other hand.
/// </summary>
public class BattleCockpitVek : Behaviour
{
    public RectTransform rectTransform;
    public VekIconButton vekIconButtonTemplate;
    public List<BattleCockpitVekAdapter> vekAdapterList = [];
    public HandMode handMode = HandMode.Right;
    private Action onPressedAdapterCallback;
    private Action onReleasedAdapterCallback;
    private Action<int> onExecuteVekSkillCallback;
    private int reservedExecVekIndex = -1;

    public int ReservedExecVekIndex => reservedExecVekIndex;

    private void CollectButtons()
    {
        // Templates cannot list object references: the buttons are the row's own, in child order.
        if (vekAdapterList.Count == 0)
            vekAdapterList.AddRange(GetComponentsInChildren<BattleCockpitVekAdapter>(true));
    }

    public void Init(IReadOnlyDictionary<int, PartyMember> members)
    {
        CollectButtons();
        // The template stands in the row of the layout itself; only its copies are meant to be seen.
        if (vekIconButtonTemplate)
            vekIconButtonTemplate.transform.localScale = Vector3.zero;
        for (var i = 0; i < vekAdapterList.Count; i++)
        {
            var button = vekAdapterList[i];
            if (!button)
                continue;
            foreach (var (changeId, member) in members)
                if (member.veks is not null && member.veks.Length > i)
                    button.Init(vekIconButtonTemplate, member.veks[i], changeId, i);
            Wire(button, i);
        }
    }

    private void Wire(BattleCockpitVekAdapter button, int index)
    {
        button.AddPressedListener(_ =>
        {
            if (button.IsBlank || !button.IsEnabled)
                return;
            button.SetPressedScale();
            button.IsPressed = true;
            button.IsExitPointer = false;
            // The panel took the model's press handler at set-up, before the playing state binds it, so it may hold none.
            onPressedAdapterCallback?.Invoke();
        });
        button.AddReleasedListener(eventData =>
        {
            if (!button.IsPressed)
                return;
            button.SetNormalScale();
            // The release handler was taken at set-up as well, before it is bound, so it may be missing too.
            onReleasedAdapterCallback?.Invoke();
            button.IsPressed = false;
            if (button.IsFlick(eventData) || button.IsExitPointer)
                return;
            onExecuteVekSkillCallback(index);
            reservedExecVekIndex = index;
        });
        button.AddPointerExitedListener(_ =>
        {
            button.IsExitPointer = true;
            button.SetNormalScale();
        });
        button.AddLongPressedListener(_ => { });
        button.AddMoveListener(_ => { });
    }

    public void AddPressedAdapterCallback(Action cb)
    {
        if (cb is not null)
            onPressedAdapterCallback = cb;
    }

    public void AddReleasedAdapterCallback(Action cb)
    {
        if (cb is not null)
            onReleasedAdapterCallback = cb;
    }

    public void AddExecuteVekSkillCallback(Action<int> cb)
    {
        if (cb is not null)
            onExecuteVekSkillCallback = cb;
    }

    public void ChangeVeks(int changedId, bool isSkillSealed)
    {
        foreach (var button in vekAdapterList)
            if (button)
                button.SwitchVekByChangeId(changedId, isSkillSealed);
    }

    // Mana alone lights a button: the recast and whether the character can act now are the skill's own check when the
    // tap reaches the battle, so a lit button may still be refused, and that refusal makes no sound.
    public void SetEnabledVeksByMP(float mp, float useManaReduceRate)
    {
        foreach (var button in vekAdapterList)
            if (button)
                button.SetEnabledByMP(mp, useManaReduceRate);
    }

    public void SetSealedVekIcons(bool shouldSealed)
    {
        foreach (var button in vekAdapterList)
            if (button && button.IsSealed != shouldSealed)
                button.SetSealed(shouldSealed);
    }

    public void PlayExecuteVekEffect()
    {
        if (GetBattleVekIconByIndex(reservedExecVekIndex) is { } button)
            button.PlayExecuteEffect();
    }

    public void ChangeLayoutByHandMode(HandedMode handedMode)
    {
        var left = handedMode == HandedMode.Left;
        var anchor = left ? new Vector2(0f, 0f) : new Vector2(1f, 0f);
        var scale = new Vector3(left ? -1f : 1f, 1f, 1f);
        handMode = left ? HandMode.Left : HandMode.Right;
        if (rectTransform)
        {
            rectTransform.anchorMin = anchor;
            rectTransform.anchorMax = anchor;
            rectTransform.localScale = scale;
        }
        foreach (var button in vekAdapterList)
            if (button && button.RectTransform)
                button.RectTransform.localScale = scale;
    }

    public BattleCockpitVekAdapter GetBattleVekIconByIndex(int index) =>
        index >= 0 && index < vekAdapterList.Count ? vekAdapterList[index] : null;

    public List<BattleCockpitVekAdapter> GetBattleVekList() => vekAdapterList;

    public void SetVekIconsByCharacterChangeId(VEK[] dataList, int selectedChangeId)
    {
        for (var i = 0; i < vekAdapterList.Count; i++)
            if (vekAdapterList[i])
                vekAdapterList[i].SetVekByChangeId(dataList[i], selectedChangeId);
    }
}
