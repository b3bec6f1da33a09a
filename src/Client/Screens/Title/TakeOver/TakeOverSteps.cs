using Engine;

namespace Nemor;

/// <summary>What the take-over's states share: their views come from the title's loaders, and every way back to the
/// support menu goes through the machine parameter's edge.</summary>
public static class TakeOverSteps
{
    public const UIViewPriority InputPriority = UIViewPriority.Modal;
    public const UIViewPriority ConfirmPriority = (UIViewPriority)401;

    /// <summary>Adds the view of type T from a loaded title template; a template that holds no such view is a
    /// content fault and stops the entry.</summary>
    public static UIView.Handler<T> AddView<T>(PrimitiveAssetLoader<SceneObject> loader, UIViewPriority priority)
        where T : UIView
    {
        var original = loader?.asset?.GetComponent<T>();
        if (!original)
            throw new System.InvalidOperationException($"the take-over has no {typeof(T).Name} template");
        return UIView.AddView(UICanvasManager.DefaultCanvasName, original, priority);
    }

    public static void ToSupportMenuTop(TitleSupportMenuTakeOverAccountStateMachineParameter parameter) =>
        parameter.titleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
