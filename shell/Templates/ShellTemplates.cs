using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The trees of the shell's own dialogs and of the exit button. The look is here; the rules are in the components.</summary>
public static class ShellTemplates
{
    /// <summary>The countdown and end dialog templates, by their names.</summary>
    public static IEnumerable<NodeTemplate> Dialogs => [new(ActivityUrls.GameStartAni, Countdown), new(ActivityUrls.GameEnd, EndDialog)];

    /// <summary>The dialogs that the home leads to: card, strength, settings, rating, feedback, lottery and the record panel.</summary>
    public static IEnumerable<NodeTemplate> Screens =>
        [
            new(ActivityUrls.GameInfo, CardTemplates.GameInfo),
            new(ActivityUrls.GameMode, CardTemplates.GameMode),
            new(ActivityUrls.SetupDialog, SetupTemplate.Build),
            new(ActivityUrls.LikeView, RatingTemplates.Like),
            new(ActivityUrls.ScoreView, RatingTemplates.Score),
            new(ActivityUrls.FkDialog, RatingTemplates.Feedback),
            new(ActivityUrls.SkinLuckDialog, LotteryTemplate.Build),
            new(RecordTemplate.Name, RecordTemplate.Build),
        ];

    /// <summary>Every dialog of the shell, by its name: what the app registers in the game scene's registry.</summary>
    public static IEnumerable<NodeTemplate> All => [.. Dialogs, HomeTemplate.Template, .. Screens];

    /// <summary>A sunny burst in the middle of the screen showing 3, 2, 1 over the game, each number popping in.</summary>
    public static Node Countdown()
    {
        const float badge = 420;
        var root = new Node("GameStartDialog");
        root.Stretch();
        var numbers = new Node("NumImg") { Size = new(badge, badge) };
        var burst = numbers.Add(new Node("burst") { Size = new(badge, badge) });
        burst.Add(new Sprite(Look.Burst(Tone.Sun, points: 12)));
        burst.Add(new Spin { DegreesPerSecond = -40 });
        var dialog = new StartAniDialog { NumImg = numbers, audioSource = ShellSounds.Countdown };
        for (int n = 1; n <= 3; n++)
        {
            var digit = numbers.Add(
                new Node($"digit{n}")
                {
                    Size = new(260, 300),
                    Position = new(0, 6),
                    Active = false,
                }
            );
            var label = Look.Text(digit, n.ToString(System.Globalization.CultureInfo.InvariantCulture), 280);
            label.OutlineWidth = 22;
            dialog.numArr[n - 1] = digit;
        }
        root.Add(numbers);
        root.Add(dialog);
        return root;
    }

    /// <summary>A full-screen wash in the winner's colour, rays turning behind the winner's mascot cheering under its name.</summary>
    public static Node EndDialog()
    {
        var root = new Node("GameEndDialog");
        root.Stretch();
        var background = new Shape { Fill = Palette.Ink.WithAlpha(0.6f) };
        root.Add(new Node("bg").With(background)).Stretch();
        var winBox = new Node("winAniBox") { Size = new(1000, 1200), Active = false };
        var rays = winBox.Add(new Node("rays") { Size = new(1600, 1600), Position = new(0, 80) });
        rays.Add(new Sprite(Look.Rays(Color.White)));
        rays.Add(new Spin { DegreesPerSecond = 20 });
        var mascotHolder = winBox.Add(new Node("mascotBox") { Size = new(520, 500), Position = new(0, 80) });
        var red = mascotHolder.Add(new Node("mascotRed") { Size = new(520, 500) }.With(new Sprite(Look.Mascot(Side.Red, Mood.Cheer))));
        var blue = mascotHolder.Add(
            new Node("mascotBlue") { Size = new(520, 500), Active = false }.With(new Sprite(Look.Mascot(Side.Blue, Mood.Cheer)))
        );
        var ribbon = winBox.Add(new Node("ribbon") { Size = new(820, 190), Position = new(0, -300) });
        ribbon.Add(new Sprite(Look.Slab(ribbon.Size, Tone.Sun, radius: 70)));
        var name = Look.TextNode(ribbon, "winner", "RED", new(520, 120), new(0, 8), 96);
        name.OutlineWidth = 12;
        var wins = Look.TextNode(winBox, "wins", "WINS!", new(600, 140), new(0, -470), 120);
        wins.OutlineWidth = 14;
        var cheer = new Cheer { Target = mascotHolder };
        winBox.Add(cheer);
        root.Add(winBox);
        root.Add(
            new GameEndDialog
            {
                bgImg = background,
                winAniBoxRt = winBox,
                winTxt = new LabelText(name),
                winsTxt = wins,
                animator = cheer,
                winnerPictures = (red, blue),
                CheerSound = ShellSounds.Win,
            }
        );
        return root;
    }

    /// <summary>The hold-to-exit button at the middle of the left edge.</summary>
    public static (Node button, ExitRing ring) ExitButton()
    {
        const float size = 130;
        var ring = new ExitRing();
        var button = new Node("BtnExit")
        {
            Anchor = new Vector2(0, 0.5f),
            Pivot = new Vector2(0, 0.5f),
            Position = new(GameBoxMg.ExitEdgeInset, 0),
            Size = new(size, size),
            HitAsCircle = true,
        };
        button.Add(ring);
        return (button, ring);
    }
}

/// <summary>The winner's celebration: the mascot hops and sways until the dialog goes.</summary>
internal sealed class Cheer : Component, IStatePlayer
{
    /// <summary>Hops a second.</summary>
    const float HopsPerSecond = 2.2f;

    /// <summary>Height of a hop, in canvas units.</summary>
    const float HopHeight = 50;

    /// <summary>Sway to either side, in degrees.</summary>
    const float SwayDegrees = 8;

    double? started;

    public required Node Target { get; init; }

    public void Play(string state) => started = Time.Time;

    protected override void Update()
    {
        if (started is not { } t0)
            return;
        float t = (float)(Time.Time - t0);
        float phase = MathF.Abs(MathF.Sin(MathF.PI * HopsPerSecond * t));
        Target.Position = new(0, phase * HopHeight);
        Target.Rotation = SwayDegrees * MathF.Sin(MathF.PI * HopsPerSecond * t / 2);
        float squash = 1 + 0.06f * (1 - phase);
        Target.Scale = new(squash, 2 - squash);
    }
}
