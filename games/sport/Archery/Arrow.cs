using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// An arrow: nocked on a bow until released, then it flies straight along its own up axis, through every target it meets,
/// until its flight time is over.
/// </summary>
public sealed class Arrow : Component
{
    /// <summary>The arrow's side.</summary>
    public required bool isRed { get; init; }

    /// <summary>Flight speed, in world units a second.</summary>
    public float MoveSpeed = 10;

    /// <summary>Seconds of flight before the arrow is gone.</summary>
    public float lifeTime = 5;

    /// <summary>Where a released arrow flies, out of its bow.</summary>
    public required Node ShootNode { get; init; }

    public bool IsShot { get; private set; }
    public double ShootTime { get; private set; }
    public bool IsDes { get; private set; }

    /// <summary>Its flight time is over.</summary>
    public event Action? OnArrowDes;

    public bool RedIs => isRed;

    /// <summary>The arrow's own box.</summary>
    public Node RectThis => Node;

    public void Initialize() => IsShot = false;

    /// <summary>Lets the arrow go from where it stands on the bow.</summary>
    public void Shoot()
    {
        ShootTime = Scene!.Clock.Time;
        ShootNode.AddKeepingWorld(Node);
        IsShot = true;
    }

    /// <summary>Removes the arrow without telling anyone, as a new map does.</summary>
    public void DesArrow()
    {
        if (IsDes)
            return;
        IsDes = true;
        Node.Destroy();
    }

    protected override void Update()
    {
        if (!IsShot || IsDes)
            return;
        if (Scene!.Clock.Time - ShootTime > lifeTime)
        {
            IsDes = true;
            OnArrowDes?.Invoke();
            Node.Destroy();
            return;
        }
        Node.WorldPosition += Maths.Rotate(new(0, 1), Node.WorldRotation) * MoveSpeed * Scene.Clock.DeltaTime;
    }
}
