/// <summary>The settings dialog; declared for the battle's view holder, to be filled in by the home screen.</summary>
public partial class ModalConfigUIView : UIView { }
