/// <summary>The drawing layers of the client. A canvas draws at priority × 20; values between layers sit just above one.</summary>
public enum UIViewPriority
{
    Background = 0,
    Header = 100,
    Footer = 101,
    Overlay = 200,
    Modal = 400,
    Tutorial = 430,
    SeeThroughLoading = 470,
    FullScreenLoading = 471,
    MissionToast = 480,
    ErrorModal = 490,
    StatusBar = 500,
    InputEffect = 600,
}
