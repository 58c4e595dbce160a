using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The match clock: a cream pill with a dial and the seconds left ("45", "1:30"). In the last seconds the number
/// turns red and ticks with a pop each second.
/// </summary>
public sealed class MatchClock : Component
{
    /// <summary>From this many seconds left the clock warns.</summary>
    public const float WarnFrom = 10;

    /// <summary>The tick's pop, as a part of the size, and its seconds.</summary>
    const float Tick = 0.18f,
        TickSeconds = 0.3f;

    float left;
    int shown = -1;

    bool plainSeconds;

    /// <summary>Shows whole seconds only ("60"), never minutes and seconds.</summary>
    public bool PlainSeconds
    {
        get => plainSeconds;
        set
        {
            plainSeconds = value;
            shown = -1;
            Left = left;
        }
    }

    public required Label Number { get; init; }
    public required Node Dial { get; init; }

    /// <summary>Seconds left; the game sets it from its own clock.</summary>
    public float Left
    {
        get => left;
        set
        {
            left = MathF.Max(0, value);
            int whole = (int)MathF.Ceiling(left);
            if (whole == shown)
                return;
            shown = whole;
            Number.Text =
                whole >= 60 && !plainSeconds
                    ? $"{whole / 60}:{whole % 60:00}"
                    : whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bool warn = whole <= WarnFrom;
            Number.Color = warn ? KitColors.Red : KitColors.Ink;
            if (warn && IsActive)
            {
                Node.PunchScale(new Vector2(Tick, Tick), TickSeconds, vibrato: 4);
                Dial.PunchRotation(20, TickSeconds, vibrato: 6);
            }
        }
    }
}
