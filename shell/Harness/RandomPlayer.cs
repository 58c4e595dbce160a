using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// Plays the human sides at random: each side's keys pressed and released now and then, and short touches and drags
/// on its half of the screen, away from the exit button.
/// </summary>
public sealed class RandomPlayer(Input input, ulong seed, bool bothSides)
{
    /// <summary>Mean seconds between one side's key changes.</summary>
    const float KeyGap = 0.18f;

    /// <summary>Mean seconds between one side's touches, and how long a touch lasts at most.</summary>
    const float TouchGap = 0.6f,
        TouchLongest = 0.5f;

    /// <summary>The square around the exit button that touches keep out of, in screen units.</summary>
    const float ExitClearance = 220;

    static readonly Key[] RedKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.T, Key.F, Key.G, Key.H];
    static readonly Key[] BlueKeys = [Key.Up, Key.Left, Key.Down, Key.Right, Key.Enter, Key.I, Key.J, Key.K, Key.L];

    /// <summary>Touch ids start well above the mouse's and well below the keys'.</summary>
    const long FirstTouchId = 1L << 20;

    readonly Rng rng = new(seed * 7919 + 13);
    readonly HashSet<Key> held = [];
    readonly (long id, float left, Vector2 at)[] touches = [(0, 0, default), (0, 0, default)];
    long nextTouch = FirstTouchId;

    public void Act(float dt)
    {
        Side(0, RedKeys, dt);
        if (bothSides)
            Side(1, BlueKeys, dt);
    }

    void Side(int side, Key[] keys, float dt)
    {
        if (rng.Chance(dt / KeyGap))
        {
            var k = rng.Pick(keys);
            if (held.Remove(k))
                input.KeyUp(k);
            else
            {
                held.Add(k);
                input.KeyDown(k);
            }
        }
        ref var t = ref touches[side];
        if (t.id != 0)
        {
            t.left -= dt;
            t.at += new Vector2(rng.Range(-30f, 30f), rng.Range(-30f, 30f));
            if (t.left > 0)
                input.Move(t.id, t.at);
            else
            {
                input.Release(t.id);
                t.id = 0;
            }
        }
        else if (rng.Chance(dt / TouchGap))
        {
            t = (nextTouch++, rng.Range(0.05f, TouchLongest), PointOn(side));
            input.Press(t.id, t.at);
        }
    }

    /// <summary>A point on red's lower or blue's upper half (screen heights grow upwards), not near the exit button.</summary>
    Vector2 PointOn(int side)
    {
        float w = Scene.CanvasWidth,
            h = Scene.CanvasHeight;
        while (true)
        {
            var p = new Vector2(rng.Range(0f, w), side == 0 ? rng.Range(0f, h / 2) : rng.Range(h / 2, h));
            if (p.X > ExitClearance || MathF.Abs(p.Y - h / 2) > ExitClearance)
                return p;
        }
    }

    /// <summary>Lets go of every key and touch.</summary>
    public void ReleaseAll()
    {
        foreach (var k in held)
            input.KeyUp(k);
        held.Clear();
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].id != 0)
            {
                input.Release(touches[i].id);
                touches[i].id = 0;
            }
    }
}
