namespace Halfsies.Framework;

/// <summary>Turns a tween's progress into something: an alpha, a position, a scale, a hammer's swing.</summary>
public interface ITweener
{
    /// <summary>Applies the front half's eased progress.</summary>
    void FrontSet(float frontProcess, bool enterActiveOnRun);

    /// <summary>Applies the back half's eased progress.</summary>
    void BackSet(float frontProcess, bool enterActiveOnRun);
}
