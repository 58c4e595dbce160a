using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// A paint mark where a cork landed. The first mark of each colour in the scene is that colour's template, hidden; marks
/// made from it splash in and are gone after <see cref="LifeSeconds"/>.
/// </summary>
public sealed class Delta : Component
{
    /// <summary>Seconds a mark stays.</summary>
    public const float LifeSeconds = 5;

    /// <summary>Seconds of a mark's splash, and of its fade at the end of its life.</summary>
    const float SplashSeconds = 0.25f,
        FadeSeconds = 0.5f;

    public required bool isRed { get; init; }

    [ThreadStatic]
    static Delta? redTemplate,
        blueTemplate;

    public bool isTemplate { get; private set; }
    public bool run { get; private set; }
    public double runStartTime { get; private set; }

    bool fading;

    protected override void Awake()
    {
        if (run)
            return;
        if (isRed ? redTemplate == null : blueTemplate == null)
        {
            isTemplate = true;
            if (isRed)
                redTemplate = this;
            else
                blueTemplate = this;
        }
        Node.Active = false;
    }

    protected override void OnDestroy()
    {
        if (redTemplate == this)
            redTemplate = null;
        if (blueTemplate == this)
            blueTemplate = null;
    }

    /// <summary>A new mark of a side's colour under <paramref name="parent"/>, at a world point; none without a template.</summary>
    public static Delta? GetItem(bool isRed, Node parent, Vector2 pos)
    {
        var template = isRed ? redTemplate : blueTemplate;
        if (template == null || template.IsDestroyed)
            return null;
        var source = template.Node;
        var node = new Node(source.Name) { Size = source.Size, Rotation = parent.Scene!.Decor.Range(0, 360f) };
        if (source.Get<Sprite>() is { } sprite)
            node.Add(new Sprite(sprite.Picture) { Hittable = false });
        var mark = node.Add(new Delta { isRed = isRed, run = true });
        parent.Add(node);
        node.Scale = Vector2.One;
        node.WorldPosition = pos;
        mark.runStartTime = parent.Scene.Clock.Time;
        node.Active = true;
        node.Scale = new(0.3f, 0.3f);
        node.ScaleTo(1, SplashSeconds).WithEase(Ease.OutBack);
        return mark;
    }

    protected override void FixedUpdate()
    {
        if (!run)
            return;
        double age = Scene!.Clock.Time - runStartTime;
        if (!fading && age >= LifeSeconds - FadeSeconds)
        {
            fading = true;
            Node.FadeTo(0, FadeSeconds);
        }
        if (age >= LifeSeconds)
            Node.Destroy();
    }
}
