using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// A ball on the table: its kind and picture, whether it rests, rolls or is dropping, its click against other balls and
/// its drop into a pocket, which scores once the ball has shrunk away.
/// </summary>
public class BilliardsBallMg : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>Faster than this, in world units a second, a ball clicks as it strikes another.</summary>
    public const float ClickSpeed = 5;

    /// <summary>Seconds to roll into the pocket and shrink; the wait before a dropped ball is removed.</summary>
    public const float DropSeconds = 0.5f,
        RemoveDelay = 0.2f;

    public required Node ballRt { get; init; }
    public required Sprite ballImg { get; init; }
    public required IReadOnlyList<Picture> sprList { get; init; }
    public required Body rb2d { get; init; }
    public required CircleCollider circleCollider2D { get; init; }
    public required Node shadowRt { get; init; }
    public required BallView view { get; init; }

    public ECueBallType ballType;

    public ECueBallState BallState { get; set; }

    /// <summary>The ball has dropped into a pocket.</summary>
    public bool IsJoin { get; set; }

    Tween? moveTween,
        shrinkTween;

    protected static BilliardsGameMg? Mg => BilliardsGameMg.Instance;

    public void Init(ECueBallType type, Vector2 point)
    {
        ballType = type;
        BallState = ECueBallState.Idle;
        ballImg.Picture = sprList[(int)type];
        ballRt.Position = point;
        view.Follow();
    }

    public void PlaySound(ESoundClip name)
    {
        if (!ConfigData.IsSound || Scene is not { } scene || Mg?.GetAudioClip(name) is not { } clip)
            return;
        scene.Audio.Play(clip);
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherNode.Name.Contains("BallBox") && rb2d.Velocity.Length() > ClickSpeed)
            PlaySound(ESoundClip.trigger);
        OnCollisionBall(contact);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsJoin || BallState == ECueBallState.remove)
            return;
        if (other.Node.Name.Contains("hole"))
        {
            PlaySound(ESoundClip.join);
            IsJoin = true;
            RemoveBall(other.Node.Position, OnDropped);
        }
        OnTriggerBall(other);
    }

    public virtual void OnCollisionBall(Contact contact) { }

    public virtual void OnTriggerBall(Collider other) { }

    /// <summary>Rolls the ball into the pocket at a table point and shrinks it away, then runs the callback.</summary>
    public void RemoveBall(Vector2 point, Action callback)
    {
        BallState = ECueBallState.remove;
        rb2d.Velocity = Vector2.Zero;
        circleCollider2D.IsTrigger = true;
        moveTween = ballRt.MoveTo(point, DropSeconds);
        shrinkTween = Tween.Value(this, 1f, 0f, DropSeconds, s => view.shrink = s).Then(callback);
    }

    /// <summary>Puts a dropped ball back to its full size, with nothing of its drop still running.</summary>
    protected void StopDrop()
    {
        moveTween?.Kill();
        shrinkTween?.Kill();
        view.shrink = 1;
    }

    void OnDropped()
    {
        if (Mg is { } mg)
            mg.OnBallDropped(this);
        if (ballType != ECueBallType.CueBall)
            After(RemoveDelay, () => ballRt.Destroy());
    }
}
