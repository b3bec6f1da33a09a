/// <summary>The tutorial's guide layer over a screen; declared for the battle's view holder, to be filled in by the tutorial.</summary>
public partial class TutorialUIView : UIView { }
