using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board;

/// <summary>
/// The memory game's template: a cloth tinted for the side to move, the table of tilted cards, a turn ribbon at each edge
/// and both scores at the right.
/// </summary>
public static class FlopGame
{
    public const string Name = "FlopGame";

    /// <summary>The two flip animations' states.</summary>
    public const string OpenState = "open",
        CloseState = "Close",
        RestState = "rest";

    /// <summary>Seconds of each flip animation; the picture changes half way.</summary>
    public const float FlipSeconds = 0.4f;

    /// <summary>How much a turning card swells as it stands edge-on.</summary>
    const float FlipSwell = 1.12f;

    /// <summary>The table's origin from the screen's centre: its x counts from its left edge.</summary>
    static readonly Vector2 TableAt = new(-560, 0);

    public static readonly Vector2 CardSize = new(135, 165);

    /// <summary>A card's pictures carry its shadow below and to the right, so they sit this far off the card's centre and are this big.</summary>
    public static readonly Vector2 FaceOffset = new(4, -5),
        FaceSize = new(147, 179);

    /// <summary>The turn ribbon's size, in canvas units.</summary>
    static readonly Vector2 RibbonSize = new(912, 360);

    /// <summary>The scores at the right edge, above and below the middle.</summary>
    static readonly Vector2 ScoreAt = new(428, -110);

    /// <summary>Things on the table around the cards: picture, place and angle in canvas units and degrees.</summary>
    static readonly (Picture picture, Vector2 at, float deg)[] Props =
    [
        (FlopArt.Mug, new(-350, 730), 20),
        (FlopArt.Cookies, new(-350, -720), -10),
        (FlopArt.Plant, new(360, 720), 0),
    ];

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var (bg, cloth) = Cloth(new(1080, 1920));
        root.Add(cloth);
        root.Add(new Node("table") { Size = new(1080, 1920) }).Add(FlopArt.Table).Hittable = false;
        foreach (var (picture, at, deg) in Props)
            root.Add(new Node("prop") { Position = at, Rotation = deg }).Add(picture).Hittable = false;
        var table = new Node("cardTable") { Position = TableAt };
        root.Add(table);

        var redBox = Ribbon(Side.Red);
        var blueBox = Ribbon(Side.Blue);
        root.Add(redBox);
        root.Add(blueBox);

        // Both players read one table, so both scores stand upright.
        var (redPill, redLabel) = Kit.ScorePill(Side.Red, ScoreAt);
        var (bluePill, blueLabel) = Kit.ScorePill(Side.Blue, ScoreAt * new Vector2(1, -1));
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        keys.Cursor(Side.Red);
        keys.Cursor(Side.Blue);
        root.Add(keys);
        root.Add(new PictureWarmer { pictures = [.. Enum.GetNames<EFlopCardType>().Select(FlopArt.Face), FlopArt.Turn.For(Side.Blue)] });

        root.Add(
            new FlopGameMg
            {
                audioClipSuccess = FlopSounds.Success,
                audioClipRemove = FlopSounds.Remove,
                cardBoxPrefab = Card,
                cardTable = table,
                bgImg = bg,
                redBoxRt = redBox,
                blueBoxRt = blueBox,
                Keys = keys,
                GardeText = new PoppingScore(redPill, redLabel),
                GardeEnemyText = new PoppingScore(bluePill, blueLabel),
            }
        );
        return root;
    }

    /// <summary>Gingham bands: their width and pitch, and the opacity of the rows and of the columns over the cloth's colour.</summary>
    const float BandWidth = 60,
        BandPitch = 120,
        RowAlpha = 0.28f,
        ColumnAlpha = 0.2f;

    /// <summary>
    /// A gingham cloth: a plain fill that the turns tint, crossed by pale bands. Bands are plain fills, so the cloth costs no
    /// picture to make and little to draw.
    /// </summary>
    public static (Sprite fill, Node cloth) Cloth(Vector2 size)
    {
        var cloth = new Node("bgImg") { Size = size };
        var fill = cloth.Add(new Sprite { Hittable = false });
        var band = new Color(1, 1, 1, RowAlpha);
        for (float y = -size.Y / 2; y < size.Y / 2; y += BandPitch)
            Band(cloth, new(0, y + BandWidth / 2), new(size.X, BandWidth), band);
        band = band with { A = ColumnAlpha };
        for (float x = -size.X / 2; x < size.X / 2; x += BandPitch)
            Band(cloth, new(x + BandWidth / 2, 0), new(BandWidth, size.Y), band);
        return (fill, cloth);
    }

    static void Band(Node cloth, Vector2 at, Vector2 size, Color colour) =>
        cloth.Add(new Node("band") { Position = at, Size = size }).Add(new Shape { Fill = colour, Hittable = false });

    /// <summary>A side's turn ribbon, anchored to its own edge; it rests beyond the edge and catches no clicks.</summary>
    static Node Ribbon(Side side)
    {
        bool isRed = side == Side.Red;
        var box = new Node(isRed ? "redBox" : "blueBox")
        {
            Anchor = new(0.5f, isRed ? 0 : 1),
            Pivot = new(0.5f, isRed ? 0 : 1),
            Size = RibbonSize,
        };
        box.Add(new Node("ribbon") { Size = RibbonSize, Rotation = isRed ? 0 : 180 }).Add(FlopArt.Turn.For(side)).Hittable = false;
        return box;
    }

    /// <summary>A card: the face that the flip animations turn and swap.</summary>
    static Node Card()
    {
        var card = new Node("FlopCardBox") { Size = CardSize, Hittable = true };
        var face = new Node("face") { Position = FaceOffset, Size = FaceSize };
        var picture = face.Add(FlopArt.Back);
        card.Add(face);
        var animator = card.Add(new Animator());
        foreach (var clip in FlipClips)
            animator.Add(clip);
        var ani = face.Add(new FlopCardAniMg { sprRender = picture, animator = animator });
        var sparkle = card.Add(
            new Particles
            {
                PlayOnEnable = false,
                Looping = false,
                Burst = 18,
                Lifetime = new(0.45f, 0.8f),
                Speed = new(200, 420),
                StartSize = new(20, 34),
                Drag = 1.5f,
                Spin = new(-180, 180),
                Shape = ParticleShape.Star,
                Tint = Color.Hex("#FFC83D"),
            }
        );
        card.Add(
            new FlopCardBoxMg
            {
                animator = animator,
                mAni = ani,
                audioSource = FlopSounds.Flip,
                spriteAtlas = FlopArt.Face,
                sparkle = sparkle,
            }
        );
        return card;
    }

    /// <summary>The card's states, shared by every card: at rest first (an animator plays its first state when shown), then the two flips.</summary>
    static readonly AnimationClip[] FlipClips =
    [
        new(RestState, 0.01f) { Track.Scale("face", (0, Vector2.One)) },
        Flip(OpenState, ("OnChangeCar", FlipSeconds / 2)),
        Flip(CloseState, ("OnClose", 0), ("OnCloseChangeCar", FlipSeconds / 2)),
    ];

    /// <summary>A flip: the face narrows to its edge, swaps, and widens again; the end is reported last.</summary>
    static AnimationClip Flip(string name, params (string name, float time)[] events)
    {
        var clip = new AnimationClip(name, FlipSeconds)
        {
            Track.Scale("face", (0, Vector2.One), (FlipSeconds / 2, new Vector2(0, FlipSwell)), (FlipSeconds, Vector2.One)),
        };
        foreach (var (e, t) in events)
            clip.Add(t, e);
        clip.Add(FlipSeconds, "OnAniEnd");
        return clip;
    }
}
