/// <summary>The quest's details (clear condition, missions, rewards); declared for the battle's view holder, to be filled in by the quest screen.</summary>
public partial class ModalQuestDetailUIView : UIView { }
