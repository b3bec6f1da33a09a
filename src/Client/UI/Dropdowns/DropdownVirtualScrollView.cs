/// <summary>The recycling option list of a dropdown.</summary>
public class DropdownVirtualScrollView
    : DynamicVirtualScrollView<ZUIScripts.ZUIDropDownOptionData, ZUIScripts.ZUIDropdownOption> { }
