using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// The target-lock button sits under pause and auto; each of its two frames must show a drawn mark of its own, so
/// it reads as a lock-on and not as a plain square that looks like a stop button.
/// </summary>
public sealed partial class LockButtonMarkTests
{
    [Fact]
    public void Both_lock_frames_show_their_own_drawn_mark()
    {
        var folder = Path.Combine(RepositoryFolder.Root(), "content", "UIView", "BattleUIView");
        var view = File.ReadAllText(Path.Combine(folder, "BattleUIView.yaml"));
        var button = LockButton().Match(view);
        Assert.True(button.Success, "the battle view has its lock button");

        var sprites = new List<string>();
        foreach (var label in new[] { "off", "on" })
        {
            var frame = Regex.Match(button.Value, $@"- \{{ name: {label}, components: \{{[^\n]*");
            Assert.True(frame.Success, $"the lock button has its '{label}' frame");
            var sprite = Sprite().Match(frame.Value);
            Assert.True(sprite.Success, $"the '{label}' frame shows a picture, not a bare shape");
            Assert.True(
                File.Exists(Path.Combine(folder, sprite.Groups[1].Value + ".svg")),
                $"the '{label}' frame's picture {sprite.Groups[1].Value} is drawn"
            );
            sprites.Add(sprite.Groups[1].Value);
        }
        Assert.NotEqual(sprites[0], sprites[1]);
    }

    [GeneratedRegex(@"- name: LockButton\n(?:.*\n)*?      - name: ")]
    private static partial Regex LockButton();

    [GeneratedRegex(@"Image: \{ sprite: (\w+)")]
    private static partial Regex Sprite();
}
