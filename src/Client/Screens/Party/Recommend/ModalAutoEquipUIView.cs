/*
 * Shows the recommendation criteria and writes each press straight into the view model, which the
 * owning state reads on OK. Awake collects the button lists; Initialize then paints them from the
 * model, so the owner has to set the kind and tab before calling it. Click handlers pass through a
 * few private setters that change the buttons and the model together. A button's index in its list
 * is the enum value or flag index it stands for, so the order of buttons in the containers
 * matters.
 */
using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// The recommendation's modal: weapon or gear title, a simple tab with three criteria and a detail tab with the
/// stat criteria and, for weapons, the range, attack and attribute switches. Its lists are the buttons of the named
/// containers in their authored order.
/// </summary>
public class ModalAutoEquipUIView : MenuModalUIView<ModalAutoEquip>
{
    /// <summary>
    /// Values for selectContainer.Num, which picks the page that SetSelectContainer shows.
    /// </summary>
    private const int SimplePage = 0;
    private const int VekDetailPage = 1;
    private const int GearDetailPage = 2;

    public XIUIFrame headerTitle;
    public XIUIFrame selectContainer;

    // This game's view asset names each list's container rather than every button in it: the lists below are
    // collected from them on waking, in their authored order.
    public SceneObject tabContainer;
    public SceneObject simpleContainer;
    public SceneObject vekParamContainer;
    public SceneObject rangeContainer;
    public SceneObject attackContainer;
    public SceneObject attributeContainer;
    public SceneObject gearParamContainer;
    public List<ButtonExtends> tabList = [];
    public List<ButtonExtends> simpleList = [];
    public List<ButtonExtends> vekParamList = [];
    public List<ButtonExtends> rangeList = [];
    public List<ButtonExtends> attackList = [];
    public List<ButtonExtends> attributeList = [];
    public List<ButtonExtends> gearParamList = [];
    /// <summary>
    /// The source of the reset buttons' values. It is only read, and Initialize replaces it with a
    /// fresh model.
    /// </summary>
    public ModalAutoEquip defaultViewModel = new();

    protected override void Awake()
    {
        base.Awake();
        Collect(tabList, tabContainer);
        Collect(simpleList, simpleContainer);
        Collect(vekParamList, vekParamContainer);
        Collect(rangeList, rangeContainer);
        Collect(attackList, attackContainer);
        Collect(attributeList, attributeContainer);
        Collect(gearParamList, gearParamContainer);
    }

    public override void Initialize()
    {
        // The model's current choices are painted here, not reset: a tab or criterion set earlier
        // stays chosen.
        defaultViewModel = new ModalAutoEquip();
        var model = viewModel;
        if (headerTitle)
            headerTitle.Num = (int)model.autoType;
        SetTab(At(tabList, (int)model.tabType));
        SetSimple(At(simpleList, (int)model.simpleType));
        // Weapons and gear have separate criterion buttons but share paramType, so the kind
        // decides which list the index refers to.
        SetParam(
            At(model.autoType == ModalAutoEquip.ContaintsType.Vek ? vekParamList : gearParamList, (int)model.paramType)
        );
        SetButtonList(null, rangeList, model.range);
        SetButtonList(null, attackList, model.attack);
        SetButtonList(null, attributeList, model.attribute);
        SetContaintsTouchEnable(false);
    }

    public void OnClickTab(ButtonExtends button) => SetTab(button);

    public void OnClickSimple(ButtonExtends button) => SetSimple(button);

    public void OnClickSimpleReset() => SetSimple(At(simpleList, (int)defaultViewModel.simpleType));

    public void OnClickVekParam(ButtonExtends button) => SetParam(button);

    public void OnClickVekRange(ButtonExtends button) => SetButtonList(button, rangeList, viewModel.range);

    public void OnClickVekReset()
    {
        var model = viewModel;
        SetParam(At(vekParamList, (int)defaultViewModel.paramType));
        // The flags are copied into the model's own arrays. Assigning the default arrays instead
        // would make the next switch press alter the defaults too.
        defaultViewModel.range.CopyTo(model.range, 0);
        defaultViewModel.attack.CopyTo(model.attack, 0);
        defaultViewModel.attribute.CopyTo(model.attribute, 0);
        SetButtonList(null, rangeList, model.range);
        SetButtonList(null, attackList, model.attack);
        SetButtonList(null, attributeList, model.attribute);
    }

    public void OnClickVekAttack(ButtonExtends button) => SetButtonList(button, attackList, viewModel.attack);

    public void OnClickVekAttribute(ButtonExtends button) => SetButtonList(button, attributeList, viewModel.attribute);

    public void OnClickGearParam(ButtonExtends button) => SetParam(button);

    public void OnClickGearReset() => SetParam(At(gearParamList, (int)defaultViewModel.paramType));

    public void OnClickOK()
    {
        if (viewModel.actOk is not { } ok)
            return;
        // Touch goes off before the callback, so a second tap cannot start it again. The order
        // matters because the callback may turn touch back on at once, as the recommendation state
        // does when its no-match message has no view.
        SetContaintsTouchEnable(false);
        ok();
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } back)
            return;
        SetContaintsTouchEnable(false);
        back();
    }

    /// <summary>
    /// Nothing to do here: the setters below update the buttons as they change the model.
    /// </summary>
    protected override void RefreshView() { }

    /// <summary>
    /// The pressed tab is selected and disabled, the others enabled. With null, no tab matches and
    /// tabType keeps its value.
    /// </summary>
    private void SetTab(ButtonExtends pressed)
    {
        for (var i = 0; i < tabList.Count; i++)
        {
            var on = tabList[i] == pressed;
            tabList[i].IsEnabled = !on;
            tabList[i].IsSelected = on;
            if (on)
                viewModel.tabType = (ModalAutoEquip.TabType)i;
        }
        // Runs after the loop because the page depends on the tabType just written.
        SetSelectContainer();
    }

    /// <summary>The page of the open tab: the simple criteria, or the detail of weapons or of gear.</summary>
    private void SetSelectContainer()
    {
        // The kind counts only on the detail tab: Detail with Gear gives page 2, Simple gives page
        // 0 for either kind.
        selectContainer.Num =
            viewModel.tabType == ModalAutoEquip.TabType.Simple ? SimplePage
            : viewModel.autoType == ModalAutoEquip.ContaintsType.Vek ? VekDetailPage
            : GearDetailPage;
    }

    private void SetSimple(ButtonExtends pressed)
    {
        for (var i = 0; i < simpleList.Count; i++)
        {
            var on = simpleList[i] == pressed;
            simpleList[i].IsEnabled = !on;
            if (on)
                viewModel.simpleType = (ModalAutoEquip.SimpleType)i;
        }
    }

    private void SetParam(ButtonExtends pressed)
    {
        // Only the current kind's list is repainted. Pressing its fifth button gives index 4,
        // stored as Atp.
        var list = viewModel.autoType == ModalAutoEquip.ContaintsType.Vek ? vekParamList : gearParamList;
        for (var i = 0; i < list.Count; i++)
        {
            var on = list[i] == pressed;
            list[i].IsEnabled = !on;
            list[i].IsSelected = on;
            if (on)
                viewModel.paramType = (ModalAutoEquip.ParamType)i;
        }
    }

    // Without a button every switch shows its flag; with one, that switch flips and its flag follows.
    private static void SetButtonList(ButtonExtends pressed, List<ButtonExtends> list, bool[] flags)
    {
        if (pressed is null)
        {
            // Stops at the shorter of the two, so extra buttons or extra flags are left alone.
            for (var i = 0; i < list.Count && i < flags.Length; i++)
                list[i].IsSelected = flags[i];
            return;
        }
        // A button outside the list gives -1, and one past the flags has nowhere to store its
        // state. Both are ignored before the button flips, so display and flag stay equal.
        var index = list.IndexOf(pressed);
        if (index < 0 || index >= flags.Length)
            return;
        // The flip starts from what the button shows, not from the flag, so it relies on the two
        // having been aligned by Initialize or a reset.
        pressed.IsSelected = !pressed.IsSelected;
        flags[index] = pressed.IsSelected;
    }

    /// <summary>
    /// An index outside the list gives null, which the tab, simple and criterion setters take as no
    /// match, leaving the model unchanged.
    /// </summary>
    private static ButtonExtends At(List<ButtonExtends> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : null;

    private static void Collect(List<ButtonExtends> list, SceneObject container)
    {
        // A list that already has buttons is kept, and a missing container leaves its list empty.
        // Passing true includes inactive buttons, which would otherwise shift the indexes of those
        // after them.
        if (list.Count == 0 && container)
            list.AddRange(container.GetComponentsInChildren<ButtonExtends>(true));
    }
}
