namespace Client.Tests.Assets.Support;

/// <summary>Hands over a fixed asset at once, as a bundle that is already in memory would.</summary>
sealed class GivenLoader<T>(T given) : PrimitiveAssetLoader<T>
    where T : class
{
    public override bool isBusy => false;

    public override float progress => 1f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        asset = given;
        onSuccess?.Invoke(this);
    }

    public override void Unload() => asset = null;
}
