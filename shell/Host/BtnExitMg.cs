using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The hold-to-exit button: while it is held (a finger, or the Escape key) its ring fills at one unit a second,
/// and at <see cref="FireFill"/> the players leave the game. Letting go, or hiding the button, empties it.
/// </summary>
public sealed class BtnExitMg : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The ring's fill at which the game is left.</summary>
    public const float FireFill = 0.99f;

    public required GameBoxMg Host { get; init; }

    /// <summary>The ring, filled from 0 to 1.</summary>
    public required ExitRing maskImg { get; init; }

    public bool isDown;

    public void OnPointerDown(PointerEvent e) => isDown = true;

    public void OnPointerUp(PointerEvent e) => Release();

    void Release()
    {
        isDown = false;
        maskImg.FillAmount = 0;
    }

    protected override void Update()
    {
        var input = Scene!.Input;
        if (input.WasKeyPressed(Key.Escape))
            isDown = true;
        else if (input.WasKeyReleased(Key.Escape))
            Release();
        if (!isDown)
            return;
        maskImg.FillAmount += Time.DeltaTime;
        if (maskImg.FillAmount >= FireFill)
        {
            maskImg.FillAmount = 0;
            isDown = false;
            Host.ExitGame();
        }
    }

    // A button hidden while held would otherwise come back held in the next game.
    protected override void OnDisable() => Release();
}
