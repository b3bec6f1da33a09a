namespace Engine.UI;

/// <summary>An object whose rectangle layout groups leave alone.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
