namespace Halfsies.Services;

/// <summary>What the program runs as. A desktop is <see cref="Other"/>; the two phone kinds are a setting, so that their branches run too.</summary>
public enum DeviceKind
{
    Other,
    Android,
    Ios,
}
