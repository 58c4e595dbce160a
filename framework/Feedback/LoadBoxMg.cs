using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The full-screen loading overlay with its turning spinner, shown while something loads.</summary>
public sealed class LoadBoxMg : Component
{
    /// <summary>The spinner's turn, in degrees per second, clockwise.</summary>
    const float SpinDegreesPerSecond = 360;

    public static LoadBoxMg? Instance { get; private set; }

    public required Node loadRt { get; init; }
    public required Node mainBox { get; init; }

    public bool IsShowLoad { get; private set; }

    /// <summary>Seconds left before the overlay hides itself; 0 keeps it up.</summary>
    public float maxTime;

    /// <summary>True once a positive time has been set; its end hides the overlay, also when it runs down to exactly 0.</summary>
    bool timed;

    protected override void Start() => Instance = this;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        loadRt.Rotation -= SpinDegreesPerSecond * dt;
        if (maxTime > 0)
        {
            maxTime -= dt;
            timed = true;
        }
        if (mainBox.Active && (maxTime < 0 || (timed && maxTime <= 0)))
            OnHide();
    }

    /// <summary>Shows the overlay: a positive time hides it that many seconds later, 0 keeps it until <see cref="OnHide"/>, a negative one hides it next frame.</summary>
    public void OnShow(float time)
    {
        mainBox.Active = true;
        maxTime = time;
        timed = false;
        IsShowLoad = true;
    }

    public void OnHide()
    {
        maxTime = 0;
        timed = false;
        if (mainBox.Active)
            mainBox.Active = false;
        IsShowLoad = false;
    }
}
