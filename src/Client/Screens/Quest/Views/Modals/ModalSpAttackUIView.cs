using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One line of the special-attack modal: its name, its text and the plus counter.</summary>
public class ModalSpAttackItem : Behaviour
{
    public XIUIText textName;
    public XIUIText textInfo;
    public XIUIText textPsValue;

    public void Init(ModalSpAttack.Info info)
    {
        if (textName)
            textName.Text = info.textName;
        if (textInfo)
            textInfo.Text = info.textInfo;
        if (!textPsValue)
            return;
        textPsValue.sceneObject.SetActive(info.usePsValue);
        textPsValue.Text = PsText(info);
    }

    /// <summary>"0" at no plus, else the plus in large type over its maximum, or "Max" at the cap.</summary>
    public static string PsText(ModalSpAttack.Info info)
    {
        if (info.numPs == 0)
            return "0";
        var plus = "<size=24>+" + info.numPs.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</size>";
        return info.numPs == info.numPsMax
            ? plus + "<size=20> / Max</size>"
            : plus
                + "<size=20> / "
                + info.numPsMax.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "</size>";
    }
}

public class ModalSpAttackVirtualScrollView : DynamicVirtualScrollView<ModalSpAttack.Info, ModalSpAttackItem> { }

/// <summary>A character's special attack at its plus level and its event-point bonus.</summary>
public partial class ModalSpAttackUIView : MenuModalUIView<ModalSpAttack>
{
    public ModalSpAttackVirtualScrollView virtualScrollView;
    public ModalSpAttackItem itemTemplate;

    protected override void Awake()
    {
        base.Awake();
        if (itemTemplate)
            itemTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        if (virtualScrollView)
        {
            virtualScrollView.onUpdate = (item, info) => item.item.Init(info);
            virtualScrollView.Initialize(viewModel.infoList);
        }
        SetContaintsTouchEnable(false);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }
}
