using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The fish counting game's template: a turquoise pond from above with the school swimming in the middle, red's counter
/// at the bottom and blue's at the top turned to face blue, each a number plate between minus and plus, over the fish.
/// </summary>
public static class CountFishGame
{
    public const string Name = "CountFishGame";

    /// <summary>The counters' distance from the middle, and their buttons' from the plate's centre, in canvas units.</summary>
    const float CounterY = 810,
        ButtonX = 250;

    const float PlateWidth = 300,
        PlateHeight = 200;

    static readonly Vector2 ButtonSize = new(170, 150);

    /// <summary>How far a fish's tail wags, in degrees, and the seconds of a wag.</summary>
    const float WagDegrees = 12,
        WagSeconds = 0.5f;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("pond") { Size = new(1080, 1920) }).Add(CountFishArt.Pond);
        var box = root.Add(new Node("gameBox") { SortOrder = 1 });

        var keys = new KeyMap();
        var red = Counter(Side.Red, keys);
        var blue = Counter(Side.Blue, keys);
        root.Add(red.Node);
        root.Add(blue.Node);

        var redPill = Kit.ScorePill(Side.Red, KitIcon.Star);
        redPill.Node.Position = new(430, -90);
        var bluePill = Kit.ScorePill(Side.Blue, KitIcon.Star);
        bluePill.Node.Position = new(430, 90);
        bluePill.Node.Rotation = 180;
        redPill.Node.SortOrder = bluePill.Node.SortOrder = 3;
        root.Add(redPill.Node);
        root.Add(bluePill.Node);
        root.Add(keys);

        root.Add(
            new FishGameMg
            {
                musicClip = CountFishSounds.Music,
                audioClipTrue = CountFishSounds.Right,
                audioClipFalse = CountFishSounds.Wrong,
                fishBoxPrefab = Fish,
                gameBox = box,
                GardeText = new LabelText(redPill.Number),
                GardeEnemyText = new LabelText(bluePill.Number),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>A side's counter: the plate with its filling bar and number, minus on the left and plus on the right.</summary>
    static CountFishCoutBoxMg Counter(Side side, KeyMap keys)
    {
        bool isRed = side == Side.Red;
        var counter = new Node(isRed ? "redCounter" : "blueCounter")
        {
            Position = new(0, isRed ? -CounterY : CounterY),
            Rotation = isRed ? 0 : 180,
            SortOrder = 2,
        };
        counter.Add(new Node("plate") { Size = new(PlateWidth + 20, PlateHeight + 20) }).Add(CountFishArt.Plate);
        var bar = counter.Add(new Node("bar") { Position = new(0, -PlateHeight / 2), Size = new(PlateWidth - 16, 0) });
        bar.Add(
            Shape.Rounded(KitColors.Of(side) == Hue.Red ? KitColors.RedLight.WithAlpha(0.7f) : KitColors.BlueLight.WithAlpha(0.7f), 30)
        );
        var group = counter.Add(new Node("num"));
        var textBox = group.Add(new Node("text") { Size = new(PlateWidth - 40, PlateHeight - 30) });
        var number = textBox.Add(
            new Label("0")
            {
                FontSize = 150,
                Color = Label.Ink,
                OutlineWidth = 0,
            }
        );
        var minus = Kit.Button("-", side == Side.Red ? Hue.Red : Hue.Blue, static () => { }, ButtonSize, "minus");
        minus.Node.Position = new(-ButtonX, 0);
        var plus = Kit.Button("+", side == Side.Red ? Hue.Red : Hue.Blue, static () => { }, ButtonSize, "plus");
        plus.Node.Position = new(ButtonX, 0);
        counter.Add(minus.Node);
        counter.Add(plus.Node);
        foreach (var key in new[] { SideKey.Right, SideKey.Up, SideKey.Action })
            keys.Tap(side, plus.Node, key);
        foreach (var key in new[] { SideKey.Left, SideKey.Down })
            keys.Tap(side, minus.Node, key);
        return counter.Add(
            new CountFishCoutBoxMg
            {
                IsRed = isRed,
                btnAdd = plus,
                btnLose = minus,
                numText = number,
                numTextGroup = group,
                numTextRt = textBox,
                numMaskImgRt = bar,
            }
        );
    }

    /// <summary>A fish, nose up: its body wags from side to side as it swims.</summary>
    static FishMg Fish()
    {
        var fish = new Node("fish") { Active = false };
        var body = fish.Add(new Node("body") { Size = new(90, 140) });
        var sprite = body.Add(CountFishArt.Fish[0]);
        var animator = fish.Add(new Animator());
        animator.Add(
            new AnimationClip("move", WagSeconds, loop: true)
            {
                Track.Rotation("body", (0, -WagDegrees), (WagSeconds / 2, WagDegrees), (WagSeconds, -WagDegrees)),
            }
        );
        return fish.Add(
            new FishMg
            {
                fishRt = fish,
                animator = animator,
                fishSprRd = sprite,
                fishSprList = CountFishArt.Fish,
            }
        );
    }
}
