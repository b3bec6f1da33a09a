namespace Engine.UI;

/// <summary>An object whose rectangle layout groups leave alone.</summary>
public interface ILayoutExempt
{
    bool ignoreLayout { get; }
}
