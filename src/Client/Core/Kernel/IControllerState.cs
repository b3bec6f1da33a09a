/// <summary>Marker of the state object a scene controller hands out; the battle context implements it.</summary>
public interface IControllerState { }
