using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The manager of a dodging game: two runners share a board, each hit costs a life, and the first runner out of lives falls
/// and loses. Positions are anchored positions in the play box <see cref="gameBoxRt"/>.
/// </summary>
public abstract class RunnerGameMg : GamePrefabBaseMg
{
    /// <summary>Seconds a hit splash stays before it goes.</summary>
    public const float BloodSeconds = 1.5f;

    /// <summary>The arena: parent of what flies, bursts and splashes.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>Shaken on every hit.</summary>
    public required Node shakeBoxRt { get; init; }

    /// <summary>Hit splashes: element 0 for red, 1 for blue.</summary>
    public required IReadOnlyList<Func<Node>> bloodPrefabGoList { get; init; }

    /// <summary>The red runner, which the computer chases.</summary>
    public abstract RunnerMg RedRunner { get; }

    bool? firstFallenIsRed;

    /// <summary>The side that fell first, if one has.</summary>
    public bool? FirstFallenIsRed => firstFallenIsRed;

    /// <summary>
    /// Takes a life from the runner that was hit, shakes the board and returns the lives left. The match goes on: the runner
    /// itself falls at 0. Once one runner has fallen the other loses nothing more, so that the first to fall is the loser.
    /// </summary>
    public int OnGarde(bool isRedHit)
    {
        int lives = isRedHit ? GardeVal : GardeEnemyVal;
        if (firstFallenIsRed is { } fallen && fallen != isRedHit)
            return lives;
        OnShake();
        SetScore(--lives, isRedHit);
        if (lives <= 0)
            firstFallenIsRed ??= isRedHit;
        return lives;
    }

    public void OnShake() => BoardShake.Shake(shakeBoxRt);

    /// <summary>A splash of the side's colour at a point of the box; it goes after <see cref="BloodSeconds"/>.</summary>
    public void AddBloodPart(bool isRed, Vector2 point)
    {
        var splash = bloodPrefabGoList[isRed ? 0 : 1]();
        splash.Position = point;
        gameBoxRt.Add(splash);
        After(
            BloodSeconds,
            () =>
            {
                if (!splash.IsDestroyed)
                    splash.Destroy();
            }
        );
    }

    /// <summary>Plays a clip once, when sound is on and the clip exists.</summary>
    protected void PlayClip(Clip? clip)
    {
        if (ConfigData.IsSound && clip != null)
            Scene!.Audio.Play(clip);
    }

    /// <summary>The first clip of a list with the given name, or none.</summary>
    protected static Clip? ClipNamed(IReadOnlyList<Clip> clips, string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return clip;
        return null;
    }
}
