using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Cats eat fish, the template: a pastel harbour seen from above, red's column on the left with its cat at the foot, blue's
/// on the right turned to face blue, and the clock and scores on the pier between them.
/// </summary>
public static class CatGame
{
    public const string Name = "CatGame";

    /// <summary>The columns' feet: red's at the bottom of the left half, blue's turned at the top of the right.</summary>
    static readonly Vector2 RedColumn = new(-270, -960),
        BlueColumn = new(270, 960);

    /// <summary>The cat's head and the mouth trigger, in the column's units; the trigger's top edge is the mouth line.</summary>
    const float HeadY = 560,
        MouthY = CatFushBoxMg.MouthLine - MouthHeight / 2,
        MouthWidth = 100,
        MouthHeight = 40,
        BodyY = 340,
        BodyScale = 1.3f;

    /// <summary>How fast the keys slide a cat, in screen units a second.</summary>
    const float KeySpeed = 600;

    const int FishOrder = 10,
        CatOrder = 20;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("harbour") { Size = new(1080, 1920) }).Add(CatArt.Harbour);

        var redBox = root.Add(new Node("redBox") { Position = RedColumn });
        var blueBox = root.Add(new Node("blueBox") { Position = BlueColumn, Rotation = 180 });
        var redCat = Cat(Side.Red, redBox);
        var blueCat = Cat(Side.Blue, blueBox);

        var clock = Kit.Clock(30);
        root.Add(clock.Node);

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new(0, -420), facing: true);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new(0, 420), facing: true);
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        foreach (var (side, cat) in new[] { (Side.Red, redCat), (Side.Blue, blueCat) })
        {
            var mouth = cat.FindDeep("mouth")!;
            float y = Scene.WorldToScreen(Vector2.Zero).Y + (side == Side.Red ? -330 : 330);
            float x0 = side == Side.Red ? 270 - CatBoxMg.Travel : 810 - CatBoxMg.Travel;
            keys.Finger(side, () => Scene.WorldToScreen(mouth.WorldPosition), new Rect(x0, y - 1, 2 * CatBoxMg.Travel, 2), KeySpeed);
        }
        root.Add(keys);

        root.Add(
            new CatGameMg
            {
                redBoxRt = redBox,
                blueBoxRt = blueBox,
                timeTxt = clock,
                fushBoxPrefab = Fish,
                musicClip = CatSounds.Music,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>A cat at the foot of its column: body, raised head and the mouth trigger on a body that code moves.</summary>
    static Node Cat(Side side, Node column)
    {
        var cat = column.Add(new Node(side == Side.Red ? "redCat" : "blueCat") { SortOrder = CatOrder });
        cat.Add(new Node("body") { Position = new(0, BodyY), Scale = new(BodyScale) }).Add(CatArt.Body.For(side));
        var head = cat.Add(new Node("head") { Position = new(0, HeadY) });
        var headImg = head.Add(CatArt.Head.For(side));
        var mouth = cat.Add(new Node("mouth") { Position = new(0, MouthY) });
        mouth.Add(new BoxCollider(new(MouthWidth, MouthHeight)) { IsTrigger = true });
        cat.Add(Body.Kinematic());
        cat.Add(
            new CatBoxMg
            {
                catBoxRt = cat,
                parentRt = column,
                isRed = side == Side.Red,
                headImg = headImg,
                headSprRed = CatArt.Head,
                headSprBlue = CatArt.Head.For(Side.Blue),
                headSprRedOpen = CatArt.HeadOpen,
                headSprBlueOpen = CatArt.HeadOpen.For(Side.Blue),
                eatClip = CatSounds.Chomp,
            }
        );
        return cat;
    }

    static readonly Picture[] RedFish = [CatArt.FishHead, CatArt.FishBody, CatArt.FishTail];
    static readonly Picture[] BlueFish = [.. RedFish.Select(p => p.For(Side.Blue))];

    /// <summary>A fish, hanging head first from its upper end: tail, stretchable body, head, and its collider.</summary>
    static Node Fish()
    {
        var fish = new Node("fushBox")
        {
            SortOrder = FishOrder,
            Active = false,
            Pivot = new(0.5f, 1),
        };
        var tail = fish.Add(new Node("tail") { Size = new(CatFushBoxMg.Width, CatFushBoxMg.EndsLength / 2) });
        var body = fish.Add(new Node("body") { Size = new(CatFushBoxMg.Width, 100) });
        var head = fish.Add(new Node("head") { Size = new(CatFushBoxMg.Width, CatFushBoxMg.EndsLength / 2) });
        var collider = fish.Add(new BoxCollider(new(CatFushBoxMg.Width, 100)) { IsTrigger = true });
        fish.Add(
            new CatFushBoxMg
            {
                catFushBoxRt = fish,
                headRt = head,
                bodyRt = body,
                tailRt = tail,
                headImg = head.Add(CatArt.FishHead),
                bodyImg = body.Add(CatArt.FishBody),
                tailImg = tail.Add(CatArt.FishTail),
                sprListRed = RedFish,
                sprListBlue = BlueFish,
                collider = collider,
            }
        );
        return fish;
    }
}
