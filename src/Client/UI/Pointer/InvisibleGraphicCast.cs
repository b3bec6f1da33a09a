using Engine.UI;

namespace ZUIScripts;

/// <summary>A touch target that draws nothing.</summary>
public class InvisibleGraphicCast : Graphic
{
    protected override void OnPopulateMesh(UIMeshBuilder builder) { }
}
