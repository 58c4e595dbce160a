using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The kit's pictures. Players' pieces are drawn red and recoloured; buttons are drawn green and recoloured by hue.</summary>
public static class KitArt
{
    static readonly System.Reflection.Assembly own = typeof(KitArt).Assembly;
    static readonly Dictionary<(string, Hue), Picture> hued = [];
    static readonly object gate = new();

    static Picture Load(string name) => Picture.Load(own, name);

    public static Picture Mascot(Mood mood) =>
        Load(
            mood switch
            {
                Mood.Blink => "mascot-blink",
                Mood.Cheer => "mascot-cheer",
                Mood.Sad => "mascot-sad",
                Mood.Strain => "mascot-strain",
                _ => "mascot-happy",
            }
        );

    public static Picture Mascot(Side side, Mood mood) => Mascot(mood).For(side);

    /// <summary>A button's face in a hue, up or held down.</summary>
    public static Picture Button(Hue hue, bool pressed = false) =>
        InHue(pressed ? "button-pressed" : "button", hue, KitColors.Tones(Hue.Green));

    /// <summary>A round button's face in a hue, up or held down.</summary>
    public static Picture RoundButton(Hue hue, bool pressed = false) =>
        InHue(pressed ? "round-button-pressed" : "round-button", hue, KitColors.Tones(Hue.Green));

    /// <summary>A score pill in a hue (players' pills: <see cref="Hue.Red"/> and <see cref="Hue.Blue"/>).</summary>
    public static Picture Pill(Hue hue) => InHue("pill", hue, KitColors.Tones(Hue.Red));

    public static Picture Panel => Load("panel");
    public static Picture Toast => Load("toast");

    public static Picture Banner(Side side) => Load("banner").For(side);

    public static Picture Clock => Load("clock");
    public static Picture Spinner => Load("spinner");
    public static Picture StickBase => Load("stick-base");

    public static Picture StickKnob(Side side) => Load("stick-knob").For(side);

    public static Picture Burst => Load("burst");
    public static Picture Versus => Load("vs");
    public static Picture Star => Load("star");

    public static Picture Icon(KitIcon icon) =>
        Load(
            icon switch
            {
                KitIcon.Gear => "gear",
                KitIcon.Share => "share",
                KitIcon.Dice => "dice",
                KitIcon.Exit => "exit",
                KitIcon.Star => "star",
                _ => "heart",
            }
        );

    /// <summary>A picture drawn in one hue's three tones, recoloured to another's.</summary>
    static Picture InHue(string name, Hue hue, (Color Light, Color Base, Color Dark) drawn)
    {
        lock (gate)
        {
            if (hued.TryGetValue((name, hue), out var made))
                return made;
            var to = KitColors.Tones(hue);
            var source = Load(name);
            made =
                to == drawn
                    ? source
                    : source.Recolour(
                        new Dictionary<Color, Color>
                        {
                            [drawn.Light] = to.Light,
                            [drawn.Base] = to.Base,
                            [drawn.Dark] = to.Dark,
                        }
                    );
            hued[(name, hue)] = made;
            return made;
        }
    }

    /// <summary>Every kit picture, for a loading screen to parse ahead of play.</summary>
    public static IEnumerable<Picture> All()
    {
        foreach (var mood in Enum.GetValues<Mood>())
        {
            yield return Mascot(Side.Red, mood);
            yield return Mascot(Side.Blue, mood);
        }
        foreach (var hue in Enum.GetValues<Hue>())
        {
            yield return Button(hue);
            yield return Button(hue, pressed: true);
            yield return RoundButton(hue);
            yield return RoundButton(hue, pressed: true);
            yield return Pill(hue);
        }
        foreach (var icon in Enum.GetValues<KitIcon>())
            yield return Icon(icon);
        yield return Panel;
        yield return Toast;
        yield return Banner(Side.Red);
        yield return Banner(Side.Blue);
        yield return Clock;
        yield return Spinner;
        yield return StickBase;
        yield return StickKnob(Side.Red);
        yield return StickKnob(Side.Blue);
        yield return Burst;
        yield return Versus;
    }
}

/// <summary>How a mascot feels.</summary>
public enum Mood
{
    Happy,
    Blink,
    Cheer,
    Sad,
    Strain,
}

/// <summary>The small pictures that sit on buttons and pills.</summary>
public enum KitIcon
{
    Heart,
    Star,
    Gear,
    Share,
    Dice,
    Exit,
}
