/// <summary>
/// The web-view plug-in as <see cref="WebViewObject"/> drives it: methods by name with their arguments, some of
/// which answer, and the fields it reads. The plug-in sends its messages back to the web view's scene object.
/// </summary>
public interface IWebViewPlugin
{
    void Call(string method, params object[] args);

    /// <summary>Calls a method of the plug-in that answers with a value.</summary>
    T Call<T>(string method, params object[] args);

    T Get<T>(string field);

    /// <summary>The height of the soft keyboard's area over the game view, 0 without one.</summary>
    int KeyboardHeight { get; }
}
