using System.Collections.Generic;
using Engine;
using Engine.UI;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

/// <summary>
/// One sub-menu of the training top, on its button: the button, its tab bar, the switcher of its lists with their
/// scroll areas and contents, and its sort summary. The three object lists are kept for the view asset and stay empty.
/// </summary>
public class EnhanceTopSubMenu : Behaviour
{
    public ZUIScripts.ButtonExtends buttonExtends;
    public ZUIScripts.TabChanger tab;
    public ZUICanvasGroupChanger scrollView;
    public List<ScrollArea> scrollList = [];
    public List<RectTransform> iconContainerList = [];
    public ZUIScripts.SortInfoController sortInfo;
    public SubMenuType subMenuType;
    public List<SceneObject> vekList = [];
    public List<SceneObject> gearList = [];
    public List<SceneObject> charaList = [];
}
