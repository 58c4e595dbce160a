using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The kit's pictures, our own SVG text embedded in this assembly. Players' pieces are drawn red; <see cref="Picture.For"/> makes blue.</summary>
public static class KitArt
{
    static Picture Load(string name) => Picture.Load(typeof(KitArt).Assembly, name);

    public static readonly Picture Button = Load("button");
    public static readonly Picture ButtonPressed = Load("button-pressed");
    public static readonly Picture Panel = Load("panel");
    public static readonly Picture Pill = Load("pill");
    public static readonly Picture Clock = Load("clock");
    public static readonly Picture Banner = Load("banner");
    public static readonly Picture Burst = Load("burst");
    public static readonly Picture Toast = Load("toast");
    public static readonly Picture Spinner = Load("spinner");
    public static readonly Picture StickBase = Load("stick-base");
    public static readonly Picture StickKnob = Load("stick-knob");
    public static readonly Picture Heart = Load("heart");
    public static readonly Picture Star = Load("star");
    public static readonly Picture Vs = Load("vs");
    public static readonly Picture Exit = Load("exit");
    public static readonly Picture Gear = Load("gear");
    public static readonly Picture Share = Load("share");
    public static readonly Picture Dice = Load("dice");

    /// <summary>The mascot in a mood, drawn red.</summary>
    public static Picture Mascot(Mood mood) =>
        mood switch
        {
            Mood.Blink => Load("mascot-blink"),
            Mood.Cheer => Load("mascot-cheer"),
            Mood.Sad => Load("mascot-sad"),
            Mood.Strain => Load("mascot-strain"),
            _ => Load("mascot-happy"),
        };

    /// <summary>Every picture of the kit, for a loading screen to parse ahead of play.</summary>
    public static IEnumerable<Picture> All =>
        [
            Button,
            ButtonPressed,
            Panel,
            Pill,
            Clock,
            Banner,
            Burst,
            Toast,
            Spinner,
            StickBase,
            StickKnob,
            Heart,
            Star,
            Vs,
            Exit,
            Gear,
            Share,
            Dice,
            .. Enum.GetValues<Mood>().Select(Mascot),
        ];
}

/// <summary>The mascots' faces.</summary>
public enum Mood
{
    Happy,
    Blink,
    Cheer,
    Sad,
    Strain,
}
