using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The corridor's nine scene templates, in three groups of three. Each scene is one stretch of corridor between pillars, with
/// a hazard on a base line and one on the centre line, 560 apart, so that every hazard asks for a flip; blue's half
/// mirrors red's. Only blue's hazards carry the computer's jump sensor.
/// </summary>
static class NinjaEscapeScenes
{
    /// <summary>What a scene holds.</summary>
    public enum Kind
    {
        Spikes,
        Dart,
        Trap,
        Lava,
        Heart,
    }

    /// <summary>One piece of a scene: what, how far along, and whether on the centre line or the base line.</summary>
    public readonly record struct Piece(Kind Kind, float X, bool Centre);

    /// <summary>The hazards' two places along a scene, in box units from its middle.</summary>
    public const float Near = -280,
        Far = 280;

    /// <summary>Where the first group's hearts wait on the base line, ahead of the scene's first hazard, in box units.</summary>
    public const float Entry = -470;

    /// <summary>The ninjas' lines in world units: the base line's and the centre line's heights on red's side.</summary>
    public const float BaseLineY = -720,
        CentreLineY = -70;

    /// <summary>Where the floor's top and the beam's underside stand on red's side, in box units.</summary>
    public const float FloorTopY = -770,
        BeamUnderY = -24;

    /// <summary>How far a lava pool sits below the floor's top, in box units.</summary>
    const float LavaSink = 18;

    /// <summary>How far ahead of a blue hazard's collider its rectangle starts, so that the jump sensor leads enough.</summary>
    public const float SensorApproach = 80;

    /// <summary>The nine layouts; entries 0-2, 3-5 and 6-8 form the three groups. The first group, which opens every run, has no lava.</summary>
    public static readonly Piece[][] Layouts =
    [
        [new(Kind.Heart, Entry, false), new(Kind.Spikes, Near, false), new(Kind.Spikes, Far, true)],
        [new(Kind.Dart, Near, true), new(Kind.Heart, 0, false), new(Kind.Trap, Far, false)],
        [new(Kind.Heart, Entry, false), new(Kind.Trap, Near, false), new(Kind.Trap, Far, true)],
        [new(Kind.Lava, Near, false), new(Kind.Heart, 0, true), new(Kind.Dart, Far, true)],
        [new(Kind.Spikes, Near, true), new(Kind.Spikes, Far, false)],
        [new(Kind.Dart, Near, false), new(Kind.Trap, Far, true)],
        [new(Kind.Spikes, Near, false), new(Kind.Dart, Far, true)],
        [new(Kind.Trap, Near, true), new(Kind.Lava, Far, false)],
        [new(Kind.Lava, Near, false), new(Kind.Spikes, Far, true)],
    ];

    public static IReadOnlyList<Func<Node>> Templates { get; } = [.. Layouts.Select(l => (Func<Node>)(() => Build(l)))];

    /// <summary>A stretch of corridor with no hazards: where the strip starts.</summary>
    public static Node Empty() => Build([]);

    static Node Build(Piece[] pieces)
    {
        var scene = new Node("scene") { Size = new(NinjaScnenMg.SceneWidth, Scene.CanvasHeight) };
        foreach (var side in new[] { Side.Red, Side.Blue })
        {
            float m = side == Side.Red ? 1 : -1;
            var pillar = Picture(
                "pillar",
                NinjaArt.Pillar,
                new(-NinjaScnenMg.SceneWidth / 2, m * (FloorTopY + BeamUnderY) / 2),
                new(120, BeamUnderY - FloorTopY)
            );
            scene.Add(pillar);
            foreach (var piece in pieces)
                scene.Add(Hazard(piece, side));
        }
        return scene;
    }

    static Node Hazard(Piece piece, Side side)
    {
        bool blue = side == Side.Blue;
        float m = blue ? -1 : 1;
        var (picture, size, hit, name) = piece.Kind switch
        {
            Kind.Spikes => (NinjaArt.Spikes, new Vector2(140, 70), new Vector2(110, 50), "spikeObstacle"),
            Kind.Dart => (NinjaArt.Dart, new Vector2(96, 96), new Vector2(66, 66), "dartObstacle"),
            Kind.Trap => (NinjaArt.TrapOpen, new Vector2(140, 80), new Vector2(100, 60), "trapObstacle"),
            Kind.Lava => (NinjaArt.Lava, new Vector2(220, 90), new Vector2(180, 60), "lavaMagma"),
            _ => (NinjaArt.Heart, new Vector2(80, 74), new Vector2(60, 60), "heartHp"),
        };
        // Standing on the floor, hanging from the beam, or floating at the line's height.
        float y = piece.Kind switch
        {
            Kind.Dart or Kind.Heart => piece.Centre ? CentreLineY : BaseLineY,
            Kind.Lava => FloorTopY + size.Y / 2 - LavaSink,
            _ => piece.Centre ? BeamUnderY - size.Y / 2 : FloorTopY + size.Y / 2,
        };
        bool senses = blue && piece.Kind != Kind.Heart;
        var hazard = new Node(name) { Position = new(piece.X, m * y), Size = new(senses ? hit.X + 2 * SensorApproach : size.X, size.Y) };
        hazard.Add(new BoxCollider(hit) { IsTrigger = true });
        // Pictures stand on their floor: flipped for the beam and for blue's half, where both flips cancel.
        bool flip = piece.Centre != blue && piece.Kind is not (Kind.Dart or Kind.Heart);
        var look = Picture("look", picture, Vector2.Zero, size);
        look.Scale = new(1, flip ? -1 : 1);
        var holder = new Node("holder") { Size = size };
        holder.Add(look);
        hazard.Add(holder);
        switch (piece.Kind)
        {
            case Kind.Dart:
                holder.Add(new NinjaObstacleDartMg());
                break;
            case Kind.Heart:
                holder.Add(new NinjaHpMg { aniRt = holder });
                break;
            case Kind.Trap:
                var shut = Picture("shut", NinjaArt.TrapShut, Vector2.Zero, size);
                shut.Active = false;
                shut.Scale = look.Scale;
                holder.Add(shut);
                var close = new AnimationClip(NinjaObstacleThornMg.CloseState, 0.25f)
                {
                    Track.Scale(
                        "shut",
                        (0, new Vector2(1.3f, 0.6f * look.Scale.Y)),
                        (0.12f, new Vector2(0.9f, 1.15f * look.Scale.Y)),
                        (0.25f, look.Scale)
                    ),
                };
                close.Add(0.25f, NinjaTrapAniMg.EndEvent);
                var animator = holder.Add(new Animator { close });
                holder.Add(new NinjaTrapAniMg { animator = animator });
                hazard.Add(
                    new NinjaObstacleThornMg
                    {
                        img = look,
                        AniBox = shut,
                        animator = animator,
                    }
                );
                break;
        }
        if (senses)
            hazard.Add(new ObstacleBase());
        return hazard;
    }

    /// <summary>The corridor's fixed frame: the floor, the ceiling and the beam, which the scenes slide along.</summary>
    public static Node Frame()
    {
        var frame = new Node("frame");
        var floor = Picture("floor", NinjaArt.Floor, new(0, FloorTopY - 95), new(NinjaScnenMg.SceneWidth, 190));
        frame.Add(floor);
        var ceiling = Picture("ceiling", NinjaArt.Floor, new(0, -(FloorTopY - 95)), new(NinjaScnenMg.SceneWidth, 190));
        ceiling.Scale = new(1, -1);
        frame.Add(ceiling);
        frame.Add(Picture("beam", NinjaArt.Beam, Vector2.Zero, new(NinjaScnenMg.SceneWidth, 48)));
        return frame;
    }

    static Node Picture(string name, Picture picture, Vector2 at, Vector2 size)
    {
        var node = new Node(name) { Position = at, Size = size };
        node.Add(picture);
        return node;
    }
}
