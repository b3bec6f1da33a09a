using ZUIScripts;

/// <summary>Lets the back key press an extended button.</summary>
public class BackKeyButtonExtends : BackKeyComponent<ButtonExtends>
{
    protected override void OnEnable()
    {
        if (typeObject)
            typeObject.onClick.AddListener(OnClick);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (typeObject)
            typeObject.onClick.RemoveListener(OnClick);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (typeObject)
            typeObject.onClick.RemoveListener(OnClick);
        base.OnDestroy();
    }

    public override void InvokeClickEvent() => typeObject.onClick.Invoke();

    public override bool IsEnable() => typeObject && typeObject.enabled && typeObject.IsEnabled;
}
