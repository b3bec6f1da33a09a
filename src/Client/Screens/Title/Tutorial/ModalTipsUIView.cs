/// <summary>A tutorial tip page; declared for the battle's view holder, to be filled in by the tutorial.</summary>
public partial class ModalTipsUIView : UIView { }
