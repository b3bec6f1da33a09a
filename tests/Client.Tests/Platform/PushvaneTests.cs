/*
 * Checks how the push options in GameConfig.System and the channel list in the device's tag are
 * kept in step. Registration carries the tag into the options, and SendListTag carries options
 * into the tag. PushvaneTestDevice sets up and reads the tag, while the manager instance, the
 * service's events and the log are static state that has to be undone after a test.
 */
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class PushvaneTests : IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly List<LogMessage> logged = [];

    public PushvaneTests() => Log.messageLogged += logged.Add;

    public void Dispose()
    {
        // A delegate made anew from the same method and list equals the one added in the
        // constructor, so this removes it.
        Log.messageLogged -= logged.Add;
        PushvaneTestDevice.Remove();
        settings.Dispose();
    }

    private static (bool, bool) Options() => (GameConfig.System.pushNewsEnabled, GameConfig.System.pushEventEnabled);

    [Fact]
    public void A_new_device_subscribes_to_both_channels_and_the_options_follow()
    {
        PushvaneManager.instance = PushvaneService.sceneObject.AddComponent<PushvaneManager>();
        // Both options start off, so finding them on afterwards shows that the registration set
        // them.
        GameConfig.System.pushNewsEnabled = GameConfig.System.pushEventEnabled = false;

        PushvaneManager.instance.OnRegisteredForPushNotifications("device-token-1234");

        Assert.Equal(["ANNOUNCEMENT", "EVENT"], PushvaneTestDevice.Channels());
        Assert.Equal((true, true), Options());
        Assert.DoesNotContain(logged, m => m.text.Contains("device-token-1234", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_registered_device_takes_its_options_from_its_tag(bool news, bool events)
    {
        PushvaneTestDevice.Register(news, events);
        // Both options start as the opposite of news, so at least that one must change. For (true,
        // false) both start off and news has to come on; for (false, false) both start on and have
        // to go off.
        GameConfig.System.pushNewsEnabled = GameConfig.System.pushEventEnabled = !news;

        PushvaneManager.instance.OnRegisteredForPushNotifications("t");

        Assert.Equal((news, events), Options());
    }

    [Fact]
    public void The_channels_follow_the_options_only_while_push_is_on()
    {
        // There is no manager instance yet, so the call leaves the device without a tag, which
        // reads as null. Once registered, turning both options off leaves an empty list instead.
        PushvaneManager.SendListTag(true, true);
        Assert.Null(PushvaneTestDevice.Channels());

        PushvaneTestDevice.Register(news: true, events: true);
        PushvaneManager.SendListTag(false, false);
        Assert.Empty(PushvaneTestDevice.Channels());
        PushvaneManager.SendListTag(true, false);
        Assert.Equal(["ANNOUNCEMENT"], PushvaneTestDevice.Channels());
    }

    [Fact]
    public void Registration_needs_the_configuration_and_keeps_the_device_token()
    {
        var tokens = new List<string>();
        var failures = new List<string>();
        Action<string> onToken = tokens.Add;
        Action<string> onFailure = failures.Add;
        PushvaneService.registered += onToken;
        PushvaneService.registrationFailed += onFailure;
        try
        {
            PushvaneService.SetApplicationCode("");
            PushvaneService.RegisterForPushNotifications();
            PushvaneService.SetApplicationCode("APP-1");
            PushvaneService.SetSenderId("42");
            PushvaneService.RegisterForPushNotifications();
            PushvaneService.RegisterForPushNotifications();
        }
        finally
        {
            // The events and the configuration are static, so they are put back even when a call
            // throws.
            PushvaneService.registered -= onToken;
            PushvaneService.registrationFailed -= onFailure;
            PushvaneService.SetApplicationCode("");
            PushvaneService.SetSenderId("");
        }

        // Three attempts give one failure and two tokens: the first runs before the application
        // code and sender id are set. Equal tokens show that registering again keeps the device's
        // token.
        Assert.Single(failures);
        Assert.Equal(2, tokens.Count);
        Assert.Equal(tokens[0], tokens[1]);
    }
}
