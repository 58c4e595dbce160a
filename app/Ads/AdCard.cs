using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// A full-screen stand-in advertisement: a panel for another game of the collection over everything in the scene. Its close
/// button appears after a short wait; a rewarded card counts its seconds down on the card first, and closing it then earns
/// the reward. Escape or the action key closes it once it can be closed; the dimmer under it takes every tap meant for the
/// game below.
/// </summary>
sealed class AdCard : Component
{
    /// <summary>Seconds before a card that pays nothing can be closed.</summary>
    public const float CloseAfterSeconds = 2;

    /// <summary>Seconds a rewarded card must stay up before its reward is earned and it can be closed.</summary>
    public const float RewardAfterSeconds = 5;

    static readonly Vector2 PanelSize = new(980, 1440);
    static readonly Vector2 PictureSize = new(880, 528);
    static readonly Key[] CloseKeys = [Key.Escape, Key.Enter, Key.Space];

    public required AdFormat Format { get; init; }

    /// <summary>Runs once, when the player closes the card.</summary>
    public required Action Closed { get; init; }

    public required Node CloseButton { get; init; }

    public required Label Countdown { get; init; }

    float left;
    bool done;

    public static bool IsRewarded(AdFormat format) => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Whether the close button shows and the keys close the card.</summary>
    public bool CanClose => left <= 0;

    protected override void Awake()
    {
        left = IsRewarded(Format) ? RewardAfterSeconds : CloseAfterSeconds;
        CloseButton.Active = false;
        ShowCountdown();
    }

    protected override void Update()
    {
        if (left > 0)
        {
            left -= Time.DeltaTime;
            ShowCountdown();
            if (left <= 0)
                CloseButton.Active = true;
            return;
        }
        var input = Scene!.Input;
        foreach (var key in CloseKeys)
            if (input.WasKeyPressed(key))
            {
                Close();
                return;
            }
    }

    void ShowCountdown()
    {
        if (!IsRewarded(Format))
            Countdown.Text = "";
        else if (left > 0)
            Countdown.Text = $"REWARD IN {(int)MathF.Ceiling(left)}";
        else
            Countdown.Text = "REWARD EARNED!";
    }

    /// <summary>Takes the card away and tells the advertisement; nothing happens before it can be closed.</summary>
    public void Close()
    {
        if (done || !CanClose)
            return;
        done = true;
        Node.Destroy();
        Closed();
    }

    protected override void OnDestroy()
    {
        // Torn down with its scene: a reward already earned is still given, so the advertisement does not wait forever.
        if (done || !CanClose)
            return;
        done = true;
        Closed();
    }

    /// <summary>The card's tree for one game, its title and big picture; the caller adds it on top of the scene.</summary>
    public static Node Build(AdFormat format, string gameName, string title, string memo, GameResourceMg resources, Action closed)
    {
        var root = new Node("AdCard");
        root.Stretch();
        root.Add(Look.Dimmer(0.8f)).Stretch();
        var panel = root.Add(Kit.Panel(PanelSize));
        var tag = Look.TextNode(panel, "tag", "AD", new(140, 60), new(-PanelSize.X / 2 + 120, PanelSize.Y / 2 - 70), 44, onColour: false);
        tag.Color = Look.Ink.WithAlpha(0.55f);
        var picture = panel.Add(new Node("picture") { Size = PictureSize, Position = new(0, 300) });
        var banner = resources.GetBannerSpr(gameName, true)?.Instantiate() ?? Look.GeneratedBanner(gameName, title, Shell.Banner.BigSize);
        var fit = PictureSize / Shell.Banner.BigSize;
        banner.Scale = new(Math.Min(fit.X, fit.Y));
        picture.Add(banner);
        picture.Add(new Node("frame") { Size = PictureSize }).Add(Shape.Rounded(Color.Clear, 24, Look.Ink, Look.OutlineWidth));
        Look.TextNode(panel, "title", title, new(860, 110), new(0, -30), 80, onColour: false);
        var about = Look.TextNode(panel, "memo", memo, new(880, 250), new(0, -230), 38, onColour: false);
        about.Wrap = true;
        about.ShrinkToFit = true;
        about.LineSpacing = 1.1f;
        var countdown = Look.TextNode(panel, "countdown", "", new(800, 90), new(0, -450), 64, onColour: false);
        var line = Look.TextNode(panel, "line", "Another game of Halfsies", new(860, 60), new(0, -600), 38, onColour: false);
        line.Color = Look.Ink.WithAlpha(0.55f);
        AdCard? card = null;
        var close = Kit.IconButton(KitIcon.Exit, Hue.Red, () => card?.Close(), 130, "btnClose").Node;
        close.Position = new(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 30);
        panel.Add(close);
        card = root.Add(
            new AdCard
            {
                Format = format,
                Closed = closed,
                CloseButton = close,
                Countdown = countdown,
            }
        );
        return root;
    }
}
