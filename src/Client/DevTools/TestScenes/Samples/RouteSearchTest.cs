using Engine;

/// <summary>A placeholder of the path-finding test scenes; it moves nothing.</summary>
public class RouteSearchTest : Behaviour
{
    public void MoveStart() { }
}
