using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The trees of the shell's own dialogs and of the exit button. The look is here; the rules are in the components.</summary>
public static class ShellTemplates
{
    /// <summary>The countdown and end dialog templates, by their names.</summary>
    public static IEnumerable<NodeTemplate> Dialogs => [new(ActivityUrls.GameStartAni, Countdown), new(ActivityUrls.GameEnd, EndDialog)];

    /// <summary>Every dialog of the shell, by its name: what the app registers in the game scene's registry.</summary>
    public static IEnumerable<NodeTemplate> All(ShellServices services, GameResourceMg resources) =>
        [
            .. Dialogs,
            new(ActivityUrls.GameHome, () => HomeTemplate.Build(services, resources)),
            new(ActivityUrls.GameInfo, CardTemplates.GameInfo),
            new(ActivityUrls.GameMode, CardTemplates.GameMode),
            new(ActivityUrls.SetupDialog, () => SetupTemplate.Build(services)),
            new(ActivityUrls.LikeView, RatingTemplates.Like),
            new(ActivityUrls.ScoreView, RatingTemplates.Score),
            new(ActivityUrls.FkDialog, RatingTemplates.Feedback),
            new(ActivityUrls.SkinLuckDialog, () => LotteryTemplate.Build(services)),
            new(RecordTemplate.Name, () => RecordTemplate.Build(services)),
        ];

    /// <summary>A badge in the middle of the screen showing 3, 2, 1 over the game.</summary>
    public static Node Countdown()
    {
        const float badge = 380,
            digitHeight = 230;
        var root = new Node("GameStartDialog");
        root.Stretch();
        var numbers = new Node("NumImg") { Size = new(badge, badge) };
        numbers.Add(
            new Node("shadow") { Position = new(0, -14), Size = new(badge, badge) }.With(
                new Shape { Kind = ShapeKind.Ellipse, Fill = Palette.Ink.WithAlpha(Palette.ShadowAlpha) }
            )
        );
        numbers.Add(
            new Node("badge") { Size = new(badge, badge) }.With(
                new Shape
                {
                    Kind = ShapeKind.Ellipse,
                    Fill = Palette.Sun,
                    Outline = Palette.Ink,
                    OutlineWidth = 12,
                }
            )
        );
        var dialog = new StartAniDialog { NumImg = numbers, audioSource = ShellSounds.Countdown };
        for (int n = 1; n <= 3; n++)
        {
            var digit = Digits.Build(n, digitHeight);
            digit.Active = false;
            numbers.Add(digit);
            dialog.numArr[n - 1] = digit;
        }
        root.Add(numbers);
        root.Add(dialog);
        return root;
    }

    /// <summary>A full-screen wash in the winner's colour with the winner's mascot cheering in the middle.</summary>
    public static Node EndDialog()
    {
        var root = new Node("GameEndDialog");
        root.Stretch();
        var background = new Shape { Fill = Palette.Ink.WithAlpha(0.6f) };
        root.Add(new Node("bg").With(background)).Stretch();
        var winBox = new Node("winAniBox") { Size = new(420, 420), Active = false };
        var mascot = Mascot();
        winBox.Add(mascot);
        var cheer = new Cheer { Target = mascot };
        winBox.Add(cheer);
        root.Add(winBox);
        root.Add(
            new GameEndDialog
            {
                bgImg = background,
                winAniBoxRt = winBox,
                animator = cheer,
            }
        );
        return root;
    }

    /// <summary>A round, beaming face in cream; the end dialog's wash behind it says whose it is.</summary>
    static Node Mascot()
    {
        var face = new Node("mascot") { Size = new(360, 360) };
        face.Add(
            new Node("shadow") { Position = new(0, -16), Size = new(360, 360) }.With(
                new Shape { Kind = ShapeKind.Ellipse, Fill = Palette.Ink.WithAlpha(Palette.ShadowAlpha) }
            )
        );
        face.Add(
            new Node("head") { Size = new(360, 360) }.With(
                new Shape
                {
                    Kind = ShapeKind.Ellipse,
                    Fill = Palette.Cream,
                    Outline = Palette.Ink,
                    OutlineWidth = 8,
                }
            )
        );
        foreach (float x in new[] { -70f, 70f })
            face.Add(
                new Node("eye") { Position = new(x, 40), Size = new(46, 64) }.With(
                    new Shape { Kind = ShapeKind.Ellipse, Fill = Palette.Ink }
                )
            );
        face.Add(
            new Node("mouth") { Position = new(0, -70), Size = new(150, 70) }.With(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 35,
                    Fill = Palette.RedDark,
                    Outline = Palette.Ink,
                    OutlineWidth = 8,
                }
            )
        );
        return face;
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
