using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// Stages a weapon's evolution: its card, loaded with the former look, slides into place while the effect of the
/// former rarity plays; the clip's interchange event gives the card its new background. A start before the card
/// stands waits for it; a card that cannot be loaded lets the effect play without it.
/// </summary>
public class EnhanceEvolutionAnimation : Behaviour
{
    private const string StartTrigger = "Start";
    private const string HideTrigger = "Hide";
    private const string CardName = "vek_card";
    private const string NextBackgroundName = "background2";
    private const int SpecialMaterialRarity = 4;

    public Action m_onFinish;
    public Transform m_cardLocator;
    public RectTransform m_startTransform;
    public RectTransform m_toTransform;
    public Animator m_animator;
    public float m_translateTime;
    public LoadVEKCard m_loadCard;
    public UIView m_parentUIView;
    public bool m_isInit;
    public bool m_isInitComplete;
    public int m_beforeRarity;
    public SceneObject m_cardObject;
    public VekMeshRenderer m_vekMeshRenderer;

    public Action OnFinish
    {
        set => m_onFinish = value;
    }

    public void Initialize(
        int beforeRarity,
        string beforeAssetString,
        ViewModel.AttackType attackType,
        ViewModel.AttributesType attributesType
    )
    {
        if (m_isInit)
            return;
        m_beforeRarity = beforeRarity;
        m_isInitComplete = false;
        m_loadCard.loadFailed += OnCardFailed;
        m_loadCard.Attributes = (Nemor.Attributes)(uint)attributesType;
        m_loadCard.AttackCategory = attackType.ToAttackCategory();
        m_loadCard.Rarity = beforeRarity;
        m_loadCard.CardType = LoadVekCardType.EVOLUTION;
        m_loadCard.assetString = beforeAssetString;
        m_isInit = true;
    }

    /// <summary>The card loader's load event; bound in the view's template.</summary>
    public void OnLoadVEKCard()
    {
        Log.Info("on load vek card");
        var parent = m_loadCard.m_Parent ? m_loadCard.m_Parent.transform : m_loadCard.transform;
        if (parent.childCount == 0)
            return;
        var card = parent.GetChild(0);
        card.SetParent(m_cardLocator.parent, false);
        card.localScale = m_cardLocator.localScale;
        card.localPosition = m_cardLocator.localPosition;
        card.localRotation = m_cardLocator.localRotation;
        card.sceneObject.name = CardName;
        m_cardObject = card.sceneObject;
        m_vekMeshRenderer = m_cardObject.GetComponentInChildren<VekMeshRenderer>();
        PrepareCard(m_cardObject);
        m_isInitComplete = true;
        Log.Info("load complete:" + m_isInitComplete);
    }

    public void StartAnimation() => StartRoutine(Play());

    /// <summary>Clip event: the card takes the background of its new rarity.</summary>
    public void InterchangeCardAnimationEvent()
    {
        // After a failed card load the staging runs on without a card, so there is no background to change.
        if (!m_cardObject || !m_vekMeshRenderer)
            return;
        var next = m_cardObject.transform.Find(NextBackgroundName);
        if (next)
        {
            m_vekMeshRenderer.Background = next.sceneObject.GetComponent<VekBackground>();
            m_vekMeshRenderer.UseCommonMaterial();
        }
        if (m_beforeRarity > SpecialMaterialRarity)
            m_vekMeshRenderer.UseSpecialMaterial();
    }

    /// <summary>Clip event: the staging is over.</summary>
    public void EndAnimation()
    {
        // Taken before it runs, so a finish set from inside it (for a staging started anew) is not lost.
        var finish = m_onFinish;
        m_onFinish = null;
        finish?.Invoke();
    }

    public void Hide() => m_animator.SetTrigger(HideTrigger);

    protected override void OnDestroy()
    {
        if (m_loadCard)
            m_loadCard.loadFailed -= OnCardFailed;
    }

    private IEnumerator<object> Play()
    {
        while (!m_isInitComplete)
            yield return null;
        // Bound afresh to the card placed since, and posed at its entry state before the start is raised.
        m_animator.Rebind();
        m_animator.Update(0f);
        m_animator.SetTrigger(StartTrigger + m_beforeRarity.ToString(CultureInfo.InvariantCulture));
        if (m_cardObject)
        {
            var card = m_cardObject.transform;
            card.position = m_startTransform.position;
            Tweens.Move(card, m_toTransform.position, m_translateTime).SetEase(t => Easing.OutQuad(t, 1f));
        }
        Log.Info("start");
    }

    // Without its card the staging still runs to its end event, so the screen is not left waiting.
    private void OnCardFailed(string message)
    {
        m_cardObject = null;
        m_vekMeshRenderer = null;
        m_isInitComplete = true;
    }

    private void PrepareCard(SceneObject card)
    {
        var group = card.AddComponent<RendererGroup>();
        var sorting = card.AddComponent<SortingGroup>();
        sorting.sortingOrder = 1;
        var sortable = card.AddComponent<UISortableObject>();
        sortable.SetType(sorting);
        sortable.relativeSortingOrder = 1;
        group.SetEnabled(false);
        group.UpdateEnabled();
        if (!m_parentUIView)
            return;
        m_parentUIView.AddSortableObject(sortable);
        m_parentUIView.UpdateSortable();
    }
}
