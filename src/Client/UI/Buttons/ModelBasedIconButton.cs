/// <summary>An icon button drawn from its view model, at most once a frame, on the frame after the model changed.</summary>
public abstract class ModelBasedIconButton<T> : IconButton
    where T : Nemor.ViewModel.ViewModel, new()
{
    private T _viewModel = new();
    private bool dirty;

    public T viewModel
    {
        get => _viewModel;
        set
        {
            _viewModel = value;
            SetDirty();
        }
    }

    public void SetDirty() => dirty = true;

    public void RefreshImmediate()
    {
        RefreshView();
        dirty = false;
    }

    protected override void Update()
    {
        base.Update();
        if (!dirty)
            return;
        RefreshView();
        dirty = false;
    }

    protected abstract void RefreshView();
}
