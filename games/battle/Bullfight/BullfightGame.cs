using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The bull fight's template: a dusty ring from above with a chalk line near each end, and in its middle the pushed box in
/// which red's ox (below) and blue's bull (above) lock horns, the clash star between them. Each side taps its own half.
/// </summary>
public static class BullfightGame
{
    public const string Name = "BullfightGame";

    /// <summary>Where each animal's centre sits from the box's centre, so that their horns meet there, in box units.</summary>
    public const float OxY = -186 * AnimalScale,
        BullY = 196 * AnimalScale;

    /// <summary>The animals' pictures are drawn a little small for the ring and scaled up by this.</summary>
    public const float AnimalScale = 1.2f;

    /// <summary>The score pills' places, beside the animals near each end, in box units.</summary>
    static readonly Vector2 RedPillAt = new(-370, -830),
        BluePillAt = new(370, 830);

    /// <summary>Hooves beside each body: front and back, and how far a stride swings them, in box units.</summary>
    const float HoofX = 84,
        HoofFrontY = 40,
        HoofBackY = -110,
        Stride = 22;

    /// <summary>Seconds of one breath and of one churning stride.</summary>
    const float BreathSeconds = 1.6f,
        StrideSeconds = 0.22f,
        FlickerSeconds = 0.2f;

    const int ShadowOrder = -2,
        HoofOrder = -1,
        BodyOrder = 0,
        ClashOrder = 10;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("ring") { Size = new(1080, 1920), SortOrder = -100 }).Add(BullfightArt.Ring);

        var box = root.Add(new Node("gameBox") { Size = new(300, 800) });
        var ox = Animal(Side.Red, BullfightArt.Ox, OxY, BullFightGameMg.RedIdle, BullFightGameMg.RedRun);
        var bull = Animal(Side.Blue, BullfightArt.Bull.For(Side.Blue), BullY, BullFightGameMg.BlueIdle, BullFightGameMg.BlueRun);
        box.Add(ox.Node);
        box.Add(bull.Node);
        var clash = box.Add(new Node("triggerIco") { SortOrder = ClashOrder });
        clash.Add(new Node("star")).Add(BullfightArt.Clash);
        var flicker = clash.Add(new Animator());
        flicker.Add(FlickerClip());
        clash.Add(new FlickerAniMg { animator = flicker });
        flicker.Play(FlickerClipName);

        var redPill = Kit.ScorePill(Side.Red, RedPillAt, facing: true);
        var bluePill = Kit.ScorePill(Side.Blue, BluePillAt, facing: true);
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new BullFightGameMg
            {
                GameBoxGo = box,
                GameBoxRt = box,
                TriggerIcoGo = clash,
                RedAnimator = ox,
                BlueAnimator = bull,
                RedAudioSource = BullfightSounds.RedPush,
                BlueAudioSource = BullfightSounds.BluePush,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
                Keys = keys,
            }
        );
        return root;
    }

    const string FlickerClipName = "flicker";

    /// <summary>An animal facing the other: its shadow, four hooves, its body, and its breathing and pushing clips.</summary>
    static Animator Animal(Side side, Picture look, float y, string idle, string run)
    {
        bool red = side == Side.Red;
        var animal = new Node(red ? "cattle" : "bull")
        {
            Position = new(0, y),
            Rotation = red ? 0 : 180,
            Scale = new(AnimalScale),
        };
        animal.Add(new Node("shadow") { Position = new(10, -14), SortOrder = ShadowOrder }).Add(BullfightArt.Shadow);
        foreach (var (name, at) in Hooves())
            animal.Add(new Node(name) { Position = at, SortOrder = HoofOrder }).Add(BullfightArt.Hoof);
        animal.Add(new Node("body") { SortOrder = BodyOrder }).Add(look);
        var animator = animal.Add(new Animator());
        animator.Add(Breath(idle));
        animator.Add(Churn(run));
        return animator;
    }

    static IEnumerable<(string name, Vector2 at)> Hooves() =>
        [
            ("hoofFL", new(-HoofX, HoofFrontY)),
            ("hoofFR", new(HoofX, HoofFrontY)),
            ("hoofBL", new(-HoofX, HoofBackY)),
            ("hoofBR", new(HoofX, HoofBackY)),
        ];

    /// <summary>Standing: the body swells and settles with each breath, the hooves planted.</summary>
    static AnimationClip Breath(string name)
    {
        var clip = new AnimationClip(name, BreathSeconds, loop: true)
        {
            Track.Scale("body", (0, Vector2.One), (BreathSeconds / 2, new(1.04f, 1.02f)), (BreathSeconds, Vector2.One)),
            Track.Position("body", (0, Vector2.Zero)),
        };
        foreach (var (hoof, at) in Hooves())
            clip.Add(Track.Position(hoof, (0, at)));
        return clip;
    }

    /// <summary>Pushing: the hooves churn in diagonal pairs while the body strains forward.</summary>
    static AnimationClip Churn(string name)
    {
        float half = StrideSeconds / 2;
        var clip = new AnimationClip(name, StrideSeconds, loop: true)
        {
            Track.Scale("body", (0, new(1.03f, 1)), (half, new(0.98f, 1.04f)), (StrideSeconds, new(1.03f, 1))),
            Track.Position("body", (0, Vector2.Zero), (half, new(0, 8)), (StrideSeconds, Vector2.Zero)),
        };
        foreach (var (hoof, at) in Hooves())
        {
            bool lead = hoof is "hoofFL" or "hoofBR";
            var fore = at + new Vector2(0, lead ? Stride : -Stride);
            var back = at + new Vector2(0, lead ? -Stride : Stride);
            clip.Add(Track.Position(hoof, (0, fore), (half, back), (StrideSeconds, fore)));
        }
        return clip;
    }

    /// <summary>The clash star throbs and turns while it is shown; its two halves end with the flicker's events.</summary>
    static AnimationClip FlickerClip()
    {
        var clip = new AnimationClip(FlickerClipName, FlickerSeconds, loop: true)
        {
            Track.Scale("star", (0, new(0.8f)), (FlickerSeconds / 2, new(1.25f)), (FlickerSeconds, new(0.8f))),
            Track.Rotation("star", (0, -10), (FlickerSeconds, 10)),
        };
        clip.Add(FlickerSeconds / 2, FlickerAniMg.EndOneEvent);
        clip.Add(FlickerSeconds, FlickerAniMg.EndTwoEvent);
        return clip;
    }
}
