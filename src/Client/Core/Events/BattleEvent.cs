/// <summary>Marker of the battle's event records on the typed channel.</summary>
public interface BattleEvent : IEventBag { }
