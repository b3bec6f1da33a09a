using Engine;
using Engine.UI;

/// <summary>The damage numbers; a number taken is drawn above the others.</summary>
public class DamageObjectPool : UIObjectPool<BattleDamage>
{
    public RectTransform CanvasTransform;

    protected override void OnPoolEnable(BattleDamage element) => element.transform.SetAsLastSibling();
}
