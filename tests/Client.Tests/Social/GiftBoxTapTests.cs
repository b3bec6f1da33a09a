/*
 * Builds a gift box view with one row and a button inside that row, then passes either the row or
 * the button to OnClickGetGift. The view has to work back from the component it gets to the
 * GiftInfo, so the parent chain of view, row and button matters. TouchGiftBox records the touch
 * switch in a list in place of applying it.
 */
using Engine;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Social;

/// <summary>A gift row's receive press hands the state the row's gift id, from the row or from its button.</summary>
public sealed class GiftBoxTapTests : IDisposable
{
    private readonly SceneObject root = new("Root");

    public void Dispose() => EngineObject.Destroy(root);

    private static T Child<T>(SceneObject parent, string name)
        where T : Behaviour, new()
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        return obj.AddComponent<T>();
    }

    public sealed class TouchGiftBox : GiftBoxUIView
    {
        public List<bool> touches = [];

        public override void SetContaintsTouchEnable(bool isEnabled) => touches.Add(isEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_receive_press_hands_the_rows_gift_and_takes_the_touch(bool fromButton)
    {
        var view = Child<TouchGiftBox>(root, "GiftBox");
        var row = Child<GiftInfo>(view.sceneObject, "Row");
        row.id = 42;
        var button = Child<ButtonExtends>(row.sceneObject, "Get");
        // Nullable, so a press that never reaches the action shows as null and not as an id.
        uint? handed = null;
        view.viewModel = new GiftBox { actGetGift = id => handed = id };

        if (fromButton)
            view.OnClickGetGift(button);
        else
            view.OnClickGetGift(row);

        Assert.Equal(42u, handed);
        // A single false means touch was turned off once and not turned on again by the press.
        Assert.Equal([false], view.touches);
    }
}
