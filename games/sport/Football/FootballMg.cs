using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// The ball: kicked along a direction at <see cref="force"/>, held in front of a dribbling player, bounced by the walls and
/// scored in a goal. Positions are the pitch's anchored positions, the centre at (0, 0).
/// </summary>
public sealed class FootballMg : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>The ball's x stays within this of the centre, in pitch units.</summary>
    public const float MaxX = 560;

    /// <summary>The puff of turf a kick throws up: its size in pitch units and its colour.</summary>
    const float TurfPuffSize = 46;
    static readonly Color TurfTone = Color.Hex("#CFEFA8");

    public Node ballRt => Node;

    public required Body ballRb2d { get; init; }

    /// <summary>Kick speed, in world units a second.</summary>
    public float force = 100;

    public required IReadOnlyList<Clip> audioClipList { get; init; }

    public EFootballState FootballState { get; private set; }

    /// <summary>The player dribbling the ball, if any.</summary>
    public FootballRoleMg? mRoleMg;

    /// <summary>The ball's velocity as last recorded, in world units a second.</summary>
    public Vector2 pathV2;

    /// <summary>Half the play box's height, from the ball's first frame on.</summary>
    public float maxY = 1100;

    FootballGameMg? game;

    FootballGameMg Game =>
        game ??= Node.GetInParents<FootballGameMg>() ?? throw new InvalidOperationException("The ball is off the pitch.");

    protected override void Start() => maxY = Game.GetBoxSize().Y / 2;

    /// <summary>Kick-off: the ball still at the centre.</summary>
    public void Init()
    {
        ballRt.Position = Vector2.Zero;
        ballRb2d.Velocity = Vector2.Zero;
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        FootballState = EFootballState.Idle;
        pathV2 = Vector2.Zero;
    }

    /// <summary>Stops the ball at a point in front of the player who has it.</summary>
    public void OnDribble(Vector2 point, bool red, FootballRoleMg m)
    {
        ballRb2d.Velocity = Vector2.Zero;
        ballRt.Position = point;
        mRoleMg = m;
        FootballState = red ? EFootballState.RedRun : EFootballState.BlueRun;
    }

    /// <summary>Kicks the ball along a direction; a shot and a pass fly alike.</summary>
    public void OnPlayFootball(Vector2 velocity, bool shoot)
    {
        PlaySound(EFootballSound.shoot);
        ballRb2d.Velocity = Maths.Normalized(velocity) * force;
        mRoleMg = null;
        FootballState = EFootballState.Idle;
        Kit.DustPuff(Node.Parent!, ballRt.Position, TurfPuffSize, TurfTone).SortOrder = Node.SortOrder - 1;
    }

    /// <summary>Plays the clip named after a sound, once, while the sound switch is on.</summary>
    public void PlaySound(EFootballSound name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        pathV2 = ballRb2d.Velocity;
        var p = ballRt.Position;
        var kept = new Vector2(Math.Clamp(p.X, -MaxX, MaxX), Math.Clamp(p.Y, -maxY, maxY));
        if (kept != p)
            ballRt.Position = kept;
    }

    public void OnTriggerEnter(Collider other) => Touch(other.Node);

    public void OnTriggerStay(Collider other) => Touch(other.Node);

    void Touch(Node other)
    {
        string name = other.Name;
        if (Game.Play.IsGameStart && name.Contains("doorWin", StringComparison.Ordinal))
        {
            PlaySound(EFootballSound.cheer);
            if (name.Contains("Blue", StringComparison.Ordinal))
                Game.OnGarde(true);
            else if (name.Contains("Red", StringComparison.Ordinal))
                Game.OnGarde(false);
        }
        if (name.Contains("Wall", StringComparison.Ordinal))
            Bounce(WallNormal(name));
    }

    /// <summary>A wall's inward normal, read from the direction word in its name; none without one.</summary>
    public static Vector2 WallNormal(string name) =>
        name.Contains("left", StringComparison.Ordinal) ? new(1, 0)
        : name.Contains("right", StringComparison.Ordinal) ? new(-1, 0)
        : name.Contains("up", StringComparison.Ordinal) ? new(0, -1)
        : name.Contains("down", StringComparison.Ordinal) ? new(0, 1)
        : Vector2.Zero;

    /// <summary>
    /// Mirrors the ball's velocity off a wall, but only while it heads into the wall: a contact lasts several steps, and
    /// bouncing at each of them would turn the ball back and forth inside the wall and cancel any kick away from it. The
    /// body's own velocity is mirrored, not the one recorded last frame, as a kick in this step has already replaced it.
    /// </summary>
    void Bounce(Vector2 n)
    {
        var v = ballRb2d.Velocity;
        if (Vector2.Dot(n, v) >= 0)
            return;
        v -= 2 * Vector2.Dot(n, v) * n;
        pathV2 = v;
        ballRb2d.Velocity = v;
    }
}
