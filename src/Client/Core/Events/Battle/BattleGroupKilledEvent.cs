/// <summary>A battle event record; its fields are declared beside the code that raises it.</summary>
public partial struct BattleGroupKilledEvent : BattleEvent { }
