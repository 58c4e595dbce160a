using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// A bow with a string drawn through three points: nocking an arrow draws the string back over a quarter of a second;
/// shooting snaps it forward past rest, lets the arrow go and settles. An empty bow draws and twangs all the same.
/// </summary>
public sealed class Bow : Component
{
    /// <summary>Seconds of the draw, of the snap forward and of the settle.</summary>
    public const float DrawSeconds = 0.25f,
        SnapSeconds = 0.1f,
        SettleSeconds = 0.1f;

    /// <summary>How far past rest the string snaps, as a part of a full draw.</summary>
    public const float Overshoot = -0.1f;

    /// <summary>The string, drawn as three points in its own node's units.</summary>
    public required Line chord { get; init; }

    public required Node startPoint { get; init; }
    public required Node endPoint { get; init; }

    /// <summary>The string's middle, moved as it is drawn.</summary>
    public required Node centerPoint { get; init; }

    /// <summary>Holds the nocked arrow and follows the string's middle.</summary>
    public required Node ArrowRect { get; init; }

    /// <summary>The middle's y at rest and fully drawn, in the bow's units.</summary>
    public required float normalY { get; init; }
    public required float MaxY { get; init; }

    /// <summary>How far the string is drawn: 0 at rest, 1 fully drawn, down to <see cref="Overshoot"/> just after a release.</summary>
    public float ChordProcess { get; private set; }

    bool isShooting;
    Tween? shootSequence,
        readyTweener;

    public Arrow? arrow { get; private set; }

    public bool ShootingIs => isShooting;

    /// <summary>A release has let its arrow go.</summary>
    public event Action? OnShootEnd;

    /// <summary>Forgets everyone waiting for the end of a release.</summary>
    public void ClearShootEnd() => OnShootEnd = null;

    public void SetProcess(float proc) => ChordProcess = proc;

    /// <summary>Nocks an arrow, or none, and draws the string.</summary>
    public void Ready(Arrow? tempArrow)
    {
        if (isShooting)
            return;
        OnShootEnd = null;
        shootSequence?.Kill();
        arrow = tempArrow;
        if (arrow != null)
        {
            var node = arrow.Node;
            ArrowRect.Add(node);
            node.Scale = Vector2.One;
            node.Position = Vector2.Zero;
            node.Rotation = 0;
        }
        readyTweener?.Kill();
        readyTweener = Tween.Value(this, 0, 1, DrawSeconds, SetProcess).WithEase(Ease.InSine);
    }

    /// <summary>Snaps the string forward, lets the nocked arrow go and settles it.</summary>
    public void Shoot()
    {
        readyTweener?.Kill();
        isShooting = true;
        var sequence = Tween.Sequence(this);
        sequence.Append(Tween.Value(this, ChordProcess, Overshoot, SnapSeconds, SetProcess).WithEase(Ease.InOutSine));
        sequence.AppendCallback(ShootArrow);
        sequence.Append(Tween.Value(this, Overshoot, 0, SettleSeconds, SetProcess).WithEase(Ease.OutBack));
        shootSequence = sequence;
    }

    /// <summary>The moment of release: the arrow flies, the string twangs.</summary>
    public void ShootArrow()
    {
        arrow?.Shoot();
        Sounds.PlayShoot();
        arrow = null;
        isShooting = false;
        OnShootEnd?.Invoke();
    }

    public void ResetState()
    {
        shootSequence?.Kill();
        readyTweener?.Kill();
        arrow = null;
        isShooting = false;
        OnShootEnd = null;
        ChordProcess = 0;
    }

    protected override void LateUpdate() => DrawChord();

    /// <summary>Bends the string through its middle and keeps the nocked arrow on it.</summary>
    public void DrawChord()
    {
        var middle = centerPoint.Position;
        centerPoint.Position = new(middle.X, normalY + ChordProcess * (MaxY - normalY));
        var line = chord.Node;
        chord.Resize(3);
        chord.SetPoint(0, line.ToLocal(startPoint.WorldPosition));
        chord.SetPoint(1, line.ToLocal(centerPoint.WorldPosition));
        chord.SetPoint(2, line.ToLocal(endPoint.WorldPosition));
        ArrowRect.Position = centerPoint.Position;
    }
}
