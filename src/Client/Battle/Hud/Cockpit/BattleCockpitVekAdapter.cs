/*
 * Drives one weapon slot: it holds an Adapter per party member, shows the one in play and decides
 * whether the button may be used. BattleCockpitVek calls Init once per member, then
 * SwitchVekByChangeId when the character changes, which hands the match to ShowAdapter;
 * SetVekByChangeId replaces a member's weapon later. IsBlank, IsSealed and IsEnabled describe the
 * button as a whole, not one member, and the row's press handler reads them. A blank slot ignores
 * seal and MP changes, and a sealed one ignores MP.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using PointerEvent = Engine.UI.PointerEvent;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// One weapon button of the cockpit. It keeps one picture per party member for its slot and shows the current
/// member's; overlays for an empty slot, a sealed one and one the MP does not cover are shown by scale.
/// </summary>
public class BattleCockpitVekAdapter : BattleCockpitVekIconBase
{
    public const float FLICK_MAGNITUDE = 100f;
    public const float FLICK_TIME = 0.16f;
    private const string TriggerUsed = "Used";

    /// <summary>One member's weapon of this slot.</summary>
    public class Adapter
    {
        public int changeId;
        /// <summary>
        /// Null for a slot that was empty at Init, or when the template or the container is
        /// missing, so it is tested before use.
        /// </summary>
        public VekIconButton iconButton;
        public bool isBlank;

        /// <summary>The weapon itself, so its cost is known even where no picture could be made.</summary>
        public VEK data;
    }

    /// <summary>
    /// Grows by one entry per Init call. A member with two weapons gets no entry in the button at
    /// index 2, so a lookup by changeId can find nothing.
    /// </summary>
    public List<Adapter> adapterList = [];
    public float pressedScale = 1.05f;
    public float normalScale = 1f;
    public float iconScale = 0.84f;
    public RectTransform iconButtonContainer;
    public Text textManaAmount;
    public SceneObject sealedImage;
    public SceneObject blankImage;
    public SceneObject disableImage;
    public Animator buttonEffectAnimator;
    private RectTransform rectTransform;
    /// <summary>
    /// The cached states must match the real scales, because an unchanged state writes nothing. The
    /// mana label is taken as visible at the start, the three overlays as hidden.
    /// </summary>
    private bool manaShown = true;
    private bool blankShown;
    private bool disableShown;
    private bool sealedShown;
    private VekIconButton vekIconTemplate;
    private Vector3 iconButtonScale = Vector3.one;

    public bool IsInitialized { get; private set; }
    public bool IsBlank { get; private set; }
    public bool IsSealed { get; private set; }
    public bool IsEnabled { get; private set; }
    public bool IsExitPointer { get; set; }
    public bool IsPressed { get; set; }
    public bool IsAvailableTap { get; private set; } = true;
    public int Index { get; private set; }
    public int Mana { get; private set; }
    public int currentCharacterId { get; private set; }
    /// <summary>
    /// Set only by SwitchVekByChangeId: null before the first switch and whenever the member has no
    /// entry here.
    /// </summary>
    public Adapter currentVekAdapter { get; private set; }

    // The overlays start hidden, as the cached states say.
    protected override void Awake()
    {
        // Written directly, because Toggle would see the cached flags already false and skip the
        // write.
        foreach (var overlay in new[] { sealedImage, blankImage, disableImage })
            if (overlay)
                overlay.transform.localScale = Vector3.zero;
    }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>();

    /// <summary>
    /// Adds one member's weapon without showing it. After the row has called this for its members,
    /// currentCharacterId is simply the last one added, so a switch must follow to show the right
    /// weapon.
    /// </summary>
    public void Init(VekIconButton template, VEK data, int changeId, int index)
    {
        vekIconTemplate = template;
        IsSealed = false;
        IsInitialized = true;
        IsEnabled = true;
        iconButtonScale = new Vector3(iconScale, iconScale, iconScale);
        Index = index;
        // A missing weapon and one with masterId 0 both count as empty. ShowAdapter relies on
        // this: it reads data only on entries that are not blank.
        var blank = data is null || data.masterId == 0;
        adapterList.Add(
            new Adapter
            {
                changeId = changeId,
                iconButton = blank ? null : CreateVekIconButton(data),
                isBlank = blank,
                data = data,
            }
        );
        currentCharacterId = changeId;
    }

    /// <summary>
    /// Makes a display-only copy of the template inside the container. The row sets the template's
    /// scale to zero before Init, and the copy's scale is not raised here; ShowAdapter does that.
    /// </summary>
    public VekIconButton CreateVekIconButton(VEK data)
    {
        if (!vekIconTemplate || !iconButtonContainer)
            return null;
        var icon = Instantiate(vekIconTemplate, iconButtonContainer.transform, false);
        // The copy still holds where the template's anchors stood in the template's own parent; placed by its
        // anchored position it takes the middle of the container, as the local position zero means here.
        if (icon.transform is RectTransform placed)
            placed.anchoredPosition = Vector2.zero;
        else
            icon.transform.localPosition = Vector3.zero;
        icon.viewModel = data;
        icon.RefreshImmediate();
        icon.sceneObject.SetActive(true);
        if (icon.GetComponent<Animator>() is { } animator)
            animator.enabled = false;
        icon.HideRealityStarAlignmentIcon();
        icon.HideDisableVekRectTransform();
        icon.HideFrameSelectedRectTransform();
        icon.HideIconChooseRectTransform();
        icon.HideIconEquippedRectTransform();
        icon.HideIconLockRectTransform();
        icon.HideIconNewRectTransform();
        // The copy takes no touches of its own: the row listens on this button, not on the
        // picture.
        icon.SetTouchEnable(false);
        return icon;
    }

    public void SwitchVekByChangeId(int changeId, bool isSkillSealed)
    {
        Adapter shown = null;
        foreach (var adapter in adapterList)
        {
            if (adapter.changeId == changeId)
            {
                ShowAdapter(adapter, isSkillSealed);
                shown = adapter;
            }
            else if (!adapter.isBlank && adapter.iconButton)
                adapter.iconButton.transform.localScale = Vector3.zero;
        }
        // Updated even when nothing matched; currentVekAdapter is then null, while the mana text
        // and overlays stay as they were.
        currentCharacterId = changeId;
        currentVekAdapter = shown;
    }

    public void ShowAdapter(Adapter adapter, bool isSkillSealed)
    {
        if (adapter.isBlank)
        {
            IsBlank = true;
            IsSealed = false;
            // Enabled does not make an empty slot usable: the row's press handler tests IsBlank as
            // well.
            IsEnabled = true;
            SetActiveManaAmount(false);
            SetActiveBlankImage(true);
            SetActiveSealedImage(false);
            SetActiveDisableImage(false);
            return;
        }
        // A slot empty for the member shown before holds a weapon for this one: it takes taps again.
        IsBlank = false;
        var needMp = adapter.data.needMp;
        WriteMana(needMp);
        SetActiveManaAmount(true);
        SetActiveBlankImage(false);
        // IsBlank must already be false, or SetSealed would return at once. If the seal is
        // unchanged, the disable overlay and IsEnabled keep their last state until the MP gate
        // runs again.
        SetSealed(isSkillSealed);
        if (adapter.iconButton)
        {
            adapter.iconButton.transform.localScale = iconButtonScale;
            adapter.iconButton.SetTouchEnable(false);
        }
    }

    /// <summary>
    /// Replaces the weapon stored for one member; data must not be null here, unlike in Init. The
    /// picture is left at zero scale, so SwitchVekByChangeId has to follow to show it.
    /// </summary>
    public void SetVekByChangeId(VEK data, int changeId)
    {
        var adapter = GetAdapterById(changeId);
        if (adapter is null)
            return;
        IsBlank = data.masterId == 0;
        adapter.isBlank = IsBlank;
        adapter.data = data;
        if (IsBlank)
        {
            SetActiveBlankImage(true);
            SetActiveManaAmount(false);
            SetActiveSealedImage(false);
            SetActiveDisableImage(false);
            // Only the number is kept; the label is hidden, so its text is not rewritten.
            Mana = data.needMp;
            return;
        }
        WriteMana(data.needMp);
        SetActiveManaAmount(true);
        SetActiveBlankImage(false);
        SetSealed(false);
        if (adapter.iconButton)
        {
            adapter.iconButton.viewModel = data;
            adapter.iconButton.RefreshImmediate();
        }
        else
            adapter.iconButton = CreateVekIconButton(data);
        if (!adapter.iconButton)
            return;
        adapter.iconButton.SetTouchEnable(false);
        adapter.iconButton.transform.localScale = Vector3.zero;
    }

    private void WriteMana(int needMp)
    {
        Mana = needMp;
        if (textManaAmount)
            textManaAmount.text = needMp.ToString(CultureInfo.InvariantCulture);
    }

    public void SetEnabled(bool enabled)
    {
        if (IsSealed || IsBlank)
            return;
        SetActiveDisableImage(!enabled);
        IsEnabled = enabled;
    }

    /// <summary>
    /// Sealing shows both the seal and the disable overlay. Unsealing clears both and enables the
    /// button whatever the MP, until SetEnabledByMP next judges the cost.
    /// </summary>
    public void SetSealed(bool shouldSealed)
    {
        if (IsBlank || IsSealed == shouldSealed)
            return;
        SetActiveSealedImage(shouldSealed);
        SetActiveDisableImage(shouldSealed);
        IsSealed = shouldSealed;
        IsEnabled = !shouldSealed;
    }

    /// <summary>The MP gate: the cost, lowered by the reduction rate when there is one, against the MP left.</summary>
    public void SetEnabledByMP(float mp, float useManaReduceRate)
    {
        // Leaving a sealed slot alone keeps the disable overlay that the seal has put up.
        if (IsBlank || IsSealed)
            return;
        // With Mana 40 and a rate of 0.25 the cost is 40 - 10 = 30, so 30 MP is just enough and
        // 29.5 is not. A rate of zero or below leaves the full cost.
        var cost = (float)Mana;
        if (useManaReduceRate > 0f)
            cost -= Mana * useManaReduceRate;
        var enough = mp >= cost;
        SetActiveDisableImage(!enough);
        IsEnabled = enough;
    }

    public void PlayExecuteEffect()
    {
        if (buttonEffectAnimator)
            buttonEffectAnimator.SetTrigger(TriggerUsed);
    }

    public void SetPressedScale()
    {
        // Scales the container, so the picture inside grows with it: by default 0.84 × 1.05 =
        // 0.882.
        if (iconButtonContainer)
            iconButtonContainer.localScale = new Vector3(pressedScale, pressedScale, pressedScale);
    }

    public void SetNormalScale()
    {
        if (iconButtonContainer)
            iconButtonContainer.localScale = new Vector3(normalScale, normalScale, normalScale);
    }

    /// <summary>A quick swipe: far enough in the button's own space and short enough in drag time.</summary>
    public bool IsFlick(PointerEvent eventData)
    {
        var rect = RectTransform;
        // Camera-space canvases cover the screen: the press camera adds nothing to the conversion here.
        if (
            !RectMath.ScreenPointToLocalPointInRectangle(rect, PressedPosition, out var pressed)
            || !RectMath.ScreenPointToLocalPointInRectangle(rect, ReleasedPosition, out var released)
        )
            return false;
        // Comparing squares avoids a root: a move of (60, 80) gives 3600 + 6400 = 10000, exactly
        // 100 squared, and counts as far enough. A slower drag of that length is no flick, so the
        // row may still treat it as a tap.
        return (released - pressed).sqrMagnitude >= FLICK_MAGNITUDE * FLICK_MAGNITUDE && MoveTime <= FLICK_TIME;
    }

    public Adapter GetAdapterById(int id) => adapterList.Find(adapter => adapter.changeId == id);

    /// <summary>
    /// Reads the weapon from the picture, not from the entry's data, so a member whose picture
    /// could not be made gives null, as an unknown id does.
    /// </summary>
    public VEK GetViewModelByChangeId(int id) =>
        GetAdapterById(id)?.iconButton is { } icon && icon ? icon.viewModel : null;

    public void SetAvailableTap(bool enabled) => IsAvailableTap = enabled;

    public void SetActiveManaAmount(bool active)
    {
        if (manaShown == active)
            return;
        manaShown = active;
        if (textManaAmount)
            textManaAmount.transform.localScale = active ? Vector3.one : Vector3.zero;
    }

    public void SetActiveBlankImage(bool active) => Toggle(blankImage, ref blankShown, active);

    public void SetActiveDisableImage(bool active) => Toggle(disableImage, ref disableShown, active);

    public void SetActiveSealedImage(bool active) => Toggle(sealedImage, ref sealedShown, active);

    /// <summary>
    /// The state is recorded even when the overlay is missing. Setting an overlay's scale elsewhere
    /// would leave the cached flag wrong, and the next call could then be skipped.
    /// </summary>
    private static void Toggle(SceneObject target, ref bool shown, bool active)
    {
        if (shown == active)
            return;
        shown = active;
        if (target)
            target.transform.localScale = active ? Vector3.one : Vector3.zero;
    }
}
