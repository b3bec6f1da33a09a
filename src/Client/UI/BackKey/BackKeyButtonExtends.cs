using Engine;
using ZUIScripts;

/// <summary>Lets the back key press an extended button.</summary>
public class BackKeyButtonExtends : BackKeyComponent<ButtonExtends>
{
    protected override EngineEvent clickEvent => typeObject ? typeObject.onClick : null;

    public override void InvokeClickEvent() => typeObject.onClick.Invoke();

    public override bool IsEnable() => typeObject && typeObject.enabled && typeObject.IsEnabled;
}
