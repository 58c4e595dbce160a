using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// The puck: served from the centre, pushed by the mallets, bounced by the rails and stopped dead in a goal.
/// Positions are the rink's, which are world units with the rink's centre at (0, 0).
/// </summary>
public sealed class Ball : Component, ICollisionEnterHandler, ICollisionExitHandler
{
    /// <summary>Serve speed, least and most, in world units a second.</summary>
    public required Vector2 volecityRange { get; init; }

    /// <summary>Lower-left and upper-right corners of the box the puck is kept in.</summary>
    public required Node[] rangeTrans { get; init; }

    /// <summary>A mallet's push: the force along the line from the mallet to the puck, held for one physics step.</summary>
    public required float volecityRate { get; init; }

    /// <summary>The last serve's direction; zero at rest.</summary>
    public Vector2 runDir;

    Body? rigibody;

    /// <summary>Scores only from a serve to the first goal after it, so that a puck nudged in the goal scores no more.</summary>
    bool inPlay;

    public Body Rigibody => rigibody ??= Node.Require<Body>();

    /// <summary>A goal: true when the point goes to red.</summary>
    public event Action<bool>? OnWin;

    /// <summary>The puck's path changed: a serve, a mallet or a rail.</summary>
    public event Action? OnChangeDir;

    /// <summary>A contact ended; the node the puck left.</summary>
    public event Action<Node>? OnExitPad;

    /// <summary>A serve.</summary>
    public event Action? OnStart;

    /// <summary>The unit direction of motion, or zero when the puck is still.</summary>
    public Vector2 RunDir
    {
        get
        {
            var v = Rigibody.Velocity;
            float length = v.Length();
            return length <= Epsilon ? Vector2.Zero : v / length;
        }
    }

    const float Epsilon = 0.00001f;

    public void Initialize()
    {
        Node.Position = Vector2.Zero;
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        runDir = Vector2.Zero;
        Rigibody.Velocity = Vector2.Zero;
        inPlay = false;
    }

    public void ToRamdom()
    {
        if (Random.Value() > 0.5f)
            ToRed();
        else
            ToBlue();
    }

    public void ToRed() => Serve(toRed: true);

    public void ToBlue() => Serve(toRed: false);

    void Serve(bool toRed)
    {
        Node.Position = Vector2.Zero;
        // The jump back to the centre leaves no streak behind.
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        float x = Random.Range(-1f, 1f);
        float y = toRed ? Random.Range(-1f, -0.5f) : Random.Range(0.5f, 1f);
        runDir = Normalized(new Vector2(x, y));
        Rigibody.Velocity = runDir * Random.Range(volecityRange.X, volecityRange.Y);
        inPlay = true;
        OnStart?.Invoke();
        OnChangeDir?.Invoke();
    }

    static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        return length <= Epsilon ? Vector2.Zero : v / length;
    }

    protected override void Update()
    {
        var min = rangeTrans[0].Position;
        var max = rangeTrans[1].Position;
        var p = Node.Position;
        var kept = Vector2.Clamp(p, min, max);
        if (kept != p)
            Node.Position = kept;
    }

    public void OnCollisionEnter(Contact contact) => Trigger(contact);

    public void OnCollisionExit(Contact contact) => OnExitPad?.Invoke(contact.OtherNode);

    void Trigger(Contact contact)
    {
        var other = contact.OtherNode;
        if (other.Get<Pad>() is { } pad)
        {
            GameSounds.PlayCollision();
            LineParent.Show(contact.Point);
            var push = Normalized(Node.WorldPosition - pad.Node.WorldPosition);
            Rigibody.AddForce(push * volecityRate);
            OnChangeDir?.Invoke();
        }
        else if (other.Get<Wall>() != null)
        {
            GameSounds.PlayCollision();
            OnChangeDir?.Invoke();
        }
        else if (other.Get<Door>() is { } door)
        {
            runDir = Vector2.Zero;
            Rigibody.Velocity = Vector2.Zero;
            if (!inPlay)
                return;
            inPlay = false;
            GameSounds.PlayWin();
            OnWin?.Invoke(!door.IsRed);
        }
    }
}
