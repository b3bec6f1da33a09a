/// <summary>The notice that a quest has no stage left to play; declared for the battle's view holder, to be filled in by the quest screen.</summary>
public partial class ModalQuestEmptyUIView : UIView { }
