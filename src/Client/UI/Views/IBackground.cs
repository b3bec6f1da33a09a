using System.Collections.Generic;

/// <summary>What a handle sees of its view: the live handles and the pool's own handle.</summary>
public interface IBackground
{
    List<UIView.Handler> HandlerCollection { get; }

    UIView.Handler Pool { get; }

    void UnsetPool();
}
