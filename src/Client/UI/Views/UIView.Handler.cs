public partial class UIView
{
    /// <summary>A reference on a view. The view lives while at least one handle on it does.</summary>
    public abstract class Handler
    {
        public abstract void Destroy();

        public abstract void UnsetPool();
    }

    /// <summary>The typed handle through which states and views hold a view.</summary>
    public class Handler<T> : Handler
        where T : UIView
    {
        public T view;

        public Handler(T view)
        {
            this.view = view;
            view.HandlerCollection.Add(this);
        }

        /// <summary>A second reference on the other handle's view.</summary>
        public Handler(Handler<T> other)
            : this(other.view) { }

        public override void Destroy()
        {
            if (view is null)
                return;
            var handles = view.HandlerCollection;
            if (!handles.Remove(this))
                return;
            if (handles.Count == 0)
            {
                if (view)
                    Engine.EngineObject.Destroy(view.sceneObject);
                view = null;
                return;
            }
            // A pooled view with only the pool's reference left is hidden, ready for its next user.
            if (handles.Count == 1 && view && view.Pool is not null)
                view.sceneObject.SetActive(false);
        }

        // A handle destroyed as its view's last one holds no view any more, and there is no pool left to unset.
        public override void UnsetPool() => view?.UnsetPool();
    }
}
