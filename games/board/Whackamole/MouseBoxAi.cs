using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// The computer's side of a hole: each time a mole is fully up it waits a reaction delay and then, if the mole is still up
/// or sinking, taps it by chance: blue moles often, red ones (which score for red) sometimes.
/// </summary>
public sealed partial class MouseBoxMg
{
    /// <summary>The computer's reaction delay after a mole is fully up, least and most in seconds, easy, normal and hard.</summary>
    public static readonly (float least, float most)[] AiDelaySeconds = [(0.5f, 1.5f), (0.2f, 1.5f), (0.1f, 1.2f)];

    /// <summary>The computer's chance to tap a blue mole, easy, normal and hard.</summary>
    public static readonly float[] AiHitBlueGains = [0.7f, 0.8f, 0.9f];

    /// <summary>The computer's chance to tap a red mole, easy, normal and hard.</summary>
    public static readonly float[] AiHitRedGains = [0.3f, 0.2f, 0];

    /// <summary>The computer's chance to tap a blue mole, and a red one.</summary>
    public float aiHitBlueGain = 1,
        aiHitRedGain = 0.2f;

    /// <summary>The computer's last reaction delay, in seconds.</summary>
    public float aiDelayHitTime = 0.5f;

    int Strength => Math.Clamp((int)Game.Play.gameMode, 0, AiHitBlueGains.Length - 1);

    /// <summary>Takes the computer's chances from the strength, whoever plays blue.</summary>
    public void InitAi()
    {
        aiHitBlueGain = AiHitBlueGains[Strength];
        aiHitRedGain = AiHitRedGains[Strength];
    }

    /// <summary>Starts the computer's reaction to a mole that has just come fully up.</summary>
    public void OnAi()
    {
        if (!Game.IsAi)
            return;
        var (least, most) = AiDelaySeconds[Strength];
        aiDelayHitTime = Scene!.Random.Range(least, most);
        CAiDelayClick?.Stop();
        CAiDelayClick = Run(IEAiDelayClick(aiDelayHitTime));
    }

    IEnumerator IEAiDelayClick(float time)
    {
        yield return Wait.Seconds(time);
        if (MouseState != EMouseState.Show)
            yield break;
        float r = Scene!.Random.Value();
        if (MouseType == EMouseType.Blue ? r < aiHitBlueGain : r < aiHitRedGain)
            OnHit();
    }
}
