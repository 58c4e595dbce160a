using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The power-up's template, shared by the games that hand them out: a round icon per kind that pulses while it waits, and
/// swells and pops with a ring of sparks when taken.
/// </summary>
public static class PaintProp
{
    static Picture Load(string name) => Picture.Load(typeof(PaintProp).Assembly, "Shared/art/" + name);

    /// <summary>The icons, by the kind's number: enlarge, lightning, bucket.</summary>
    public static readonly IReadOnlyList<Picture> Icons = [Load("propEnlarge"), Load("propSpeed"), Load("propBucket")];

    /// <summary>The icon's size, in box units.</summary>
    public const float IconSize = 130;

    /// <summary>Seconds of one pulse while it waits.</summary>
    const float PulseSeconds = 0.8f;

    /// <summary>How much a pulse swells the icon.</summary>
    const float PulseScale = 1.14f;

    /// <summary>How big the icon swells as it pops.</summary>
    const float PopScale = 1.8f;

    const string PopEvent = "pop";

    /// <summary>
    /// A fresh power-up, named "prop" so that takers that meet it by contact know it; it is placed by
    /// <see cref="PaintPropMg.Init"/> once it is in its play area. A game may give its own <paramref name="icons"/>, by the kind's number.
    /// </summary>
    public static PaintPropMg Build(int sortOrder = 0, IReadOnlyList<Picture>? icons = null)
    {
        var root = new Node("prop")
        {
            Anchor = new(0, 0),
            Size = new(IconSize, IconSize),
            SortOrder = sortOrder,
        };
        var icon = root.Add(new Node("icon") { Size = new(IconSize, IconSize) });
        icons ??= Icons;
        var sprite = icon.Add(new Sprite(icons[0]));
        var sparks = root.Add(new Node("sparks"));
        var burst = sparks.Add(
            new Particles
            {
                PlayOnEnable = false,
                Looping = false,
                Burst = 14,
                Lifetime = new(0.25f, 0.4f),
                Speed = new(260, 480),
                Drag = 3,
                StartSize = new(10, 18),
                Shape = ParticleShape.Star,
                Tint = KitColors.Yellow,
            }
        );
        var animator = icon.Add(new Animator());
        foreach (var state in PaintPropMg.KindStates)
            animator.Add(Pulse(state));
        animator.Add(Pop());
        animator.OnEvent += name =>
        {
            if (name == PopEvent)
                burst.Play();
        };
        return root.Add(
            new PaintPropMg
            {
                Rt = root,
                sprList = icons,
                img = sprite,
                animator = animator,
            }
        );
    }

    static AnimationClip Pulse(string state) =>
        new(state, PulseSeconds, loop: true)
        {
            Track.Scale(
                "",
                (0, System.Numerics.Vector2.One),
                (PulseSeconds / 2, new(PulseScale)),
                (PulseSeconds, System.Numerics.Vector2.One)
            ),
        };

    static AnimationClip Pop()
    {
        var clip = new AnimationClip(PaintPropMg.TakenState, PaintPropMg.TakenSeconds)
        {
            Track.Scale("", (0, new(PulseScale)), (PaintPropMg.TakenSeconds, new(PopScale))),
            Track.Alpha("", (0, 1), (PaintPropMg.TakenSeconds * 0.4f, 1), (PaintPropMg.TakenSeconds, 0)),
        };
        clip.Add(0, PopEvent);
        return clip;
    }
}
