/*
 * Runs the games-services sign-in from Start on the scene object LaurelvaneManager creates, while
 * its static methods let other code check or request a sign-in against the state
 * LaurelvanePlatform holds.
 */
using Engine;

/// <summary>Sets the games services up and signs the player in when it starts.</summary>
public sealed class LaurelvaneAuthenticator : Behaviour
{
    protected override void Start()
    {
        if (LaurelvanePlatform.authenticated)
            Log.Info("games services: already signed in");
        else
        {
            // Order matters: Activate copies the initialized flag and Authenticate copies the
            // activated one, so activating first would make the sign-in report failure.
            LaurelvanePlatform.Initialize(LaurelvaneClientConfiguration.DefaultConfiguration);
            LaurelvanePlatform.debugLogEnabled = false;
            LaurelvanePlatform.Activate();
        }
        SignIn(success => Log.Info("games services sign-in: " + (success ? "succeeded" : "failed")));
    }

    public static bool IsLogined()
    {
        if (LaurelvanePlatform.authenticated)
            return true;
        Log.Info("games services: not signed in");
        return false;
    }

    public static void SignIn(Action<bool> callback)
    {
        // An existing sign-in is answered at once, without authenticating again.
        if (LaurelvanePlatform.authenticated)
        {
            callback(true);
            return;
        }
        LaurelvanePlatform.Authenticate(callback);
    }

    public void SingOut()
    {
        LaurelvanePlatform.SignOut();
        Log.Info("games services: signed out");
    }
}
