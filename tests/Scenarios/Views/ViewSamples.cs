using System.Reflection;
using Engine;
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>
/// What the views scenario shows in each view: sample models that read like the game's own, by view class. A
/// view without an entry is opened with its template's own texts.
/// </summary>
public static class ViewSamples
{
    private static readonly Dictionary<Type, Action<UIView>> Fillers = new()
    {
        [typeof(ModalGenericUIView)] = view => FillGeneric((ModalGenericUIView)view),
        [typeof(ModalGetResultUIView)] = view => FillGetResult((ModalGetResultUIView)view),
        [typeof(RankUpUIView)] = view => ((RankUpUIView)view).viewModel.Initialize(11, 12, 20, 25),
        [typeof(ModalWebViewUIView)] = view =>
            ((ModalWebViewUIView)view).viewModel.UpdateExternal("よくある質問", "", ""),
    };

    // What the staged animations would send once the view is in: the rank-up's counts and its tap prompt.
    private static readonly Dictionary<Type, Action<UIView>> AfterIn = new()
    {
        [typeof(RankUpUIView)] = view =>
        {
            var keys = ((RankUpUIView)view).resultAnimation;
            foreach (var key in new[] { RankUpUIView.KeyRank, RankUpUIView.KeyFollow, RankUpUIView.KeyTouchScreen })
                keys.Send(new AnimationEvent { stringParameter = key });
        },
    };

    /// <summary>Adds the template on the default canvas as its own class, so the view holds its own bundle.</summary>
    public static UIView.Handler Add(UIView original)
    {
        var add = typeof(UIView)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Single(method =>
                method.Name == nameof(UIView.AddView)
                && method.IsGenericMethodDefinition
                && method.GetParameters().Length == 2
            )
            .MakeGenericMethod(original.GetType());
        return (UIView.Handler)add.Invoke(null, [original, Priority(original)])!;
    }

    public static UIView ViewOf(UIView.Handler handle) => (UIView)handle.GetType().GetField("view")!.GetValue(handle)!;

    public static void Fill(UIView view)
    {
        if (Fillers.TryGetValue(view.GetType(), out var fill))
            fill(view);
    }

    public static void Staged(UIView view)
    {
        if (AfterIn.TryGetValue(view.GetType(), out var stage))
            stage(view);
    }

    /// <summary>Starts the contents-in transition and reports when it has ended.</summary>
    public static void In(UIView view, IUIViewController controller, Action came)
    {
        var withCallback = view.GetType().GetMethod("ContaintsIn", [typeof(Action)]);
        if (withCallback is null)
        {
            controller.ContaintsIn();
            came();
            return;
        }
        withCallback.Invoke(view, [came]);
    }

    private static UIViewPriority Priority(UIView original) =>
        original.GetType().Name.StartsWith("Modal", StringComparison.Ordinal)
            ? UIViewPriority.Modal
            : UIViewPriority.Overlay;

    private static void FillGetResult(ModalGetResultUIView view)
    {
        var model = view.viewModel;
        model.rewardText = "ミッション報酬を受け取りました。";
        model.isLimit = true;
        model.rewards =
        [
            new() { name = "ジェム", amount = 300 },
            new() { name = "クレン", amount = 12000 },
            new() { name = "灯火石", amount = 5 },
            new() { name = "道しるべの地図", amount = 1 },
        ];
        model.actOk = () => { };
        model.actReturn = () => { };
    }

    private static void FillGeneric(ModalGenericUIView view)
    {
        var model = view.viewModel;
        model.modalType = ModalGeneric.ModalType.OK_CANCEL;
        model.isDisplayHeader = true;
        model.textHeader = "灯台の修理";
        model.textMain = "灯火石を3個使って、北の灯台を修理しますか？";
        model.actOk = () => { };
        model.actCancel = () => { };
    }
}
