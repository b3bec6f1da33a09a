/// <summary>An earlier give-up notice that nothing opens; it has no buttons.</summary>
public class BattleModalRetire1UIView : UIView { }
