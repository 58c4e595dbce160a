using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The full-screen loading overlay: a turning spinner over a dimmed screen, shown for a time or until hidden.</summary>
public sealed class LoadBoxMg : Component
{
    /// <summary>The spinner's turn, in degrees a second clockwise.</summary>
    public const float TurnDegreesPerSecond = 360;

    public static LoadBoxMg? Instance { get; private set; }

    public required Node loadRt { get; init; }
    public required Node mainBox { get; init; }

    public bool IsShowLoad { get; set; }

    /// <summary>Seconds left before the overlay hides itself; 0 keeps it until <see cref="OnHide"/>.</summary>
    public float maxTime;

    protected override void Start() => Instance = this;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        loadRt.Rotation -= TurnDegreesPerSecond * dt;
        bool ranOut = false;
        if (maxTime > 0)
        {
            maxTime -= dt;
            // Time that runs down to exactly zero has run out too.
            ranOut = maxTime <= 0;
        }
        if (mainBox.Active && (maxTime < 0 || ranOut))
            OnHide();
    }

    /// <summary>Shows the overlay: a positive time hides it after that many seconds, 0 keeps it, a negative one hides it next frame.</summary>
    public void OnShow(float time)
    {
        mainBox.Active = true;
        maxTime = time;
        IsShowLoad = true;
    }

    public void OnHide()
    {
        maxTime = 0;
        if (mainBox.Active)
            mainBox.Active = false;
        IsShowLoad = false;
    }
}
