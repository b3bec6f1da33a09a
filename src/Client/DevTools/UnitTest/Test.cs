using Engine;

/// <summary>A sample behaviour of the test scenes with one logging operation.</summary>
public sealed class Test : Behaviour
{
    public void Hoge() => Log.Info("hoge");
}
