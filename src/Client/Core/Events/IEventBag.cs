/// <summary>Marker of everything that travels through the event dispatcher.</summary>
public interface IEventBag { }
