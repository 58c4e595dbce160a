using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Frog food snap: one food on the plate between two frogs; a tap shoots the side's tongue, and the first to reach the
/// plate takes the food: good food +1, bad food -1, the bomb -2. The first side above 5 wins.
/// </summary>
public sealed class FoodieGameMg : GamePrefabBaseMg
{
    /// <summary>A score above this wins.</summary>
    public const int WinAbove = 5;

    /// <summary>Seconds the missed-snap hint shows.</summary>
    public const float HintSeconds = 0.3f;

    public static FoodieGameMg? Instance { get; private set; }

    public required FoodieFoodMg mFoodieFoodMg { get; init; }

    /// <summary>Clips named like the <see cref="EFoodieSoundName"/> members.</summary>
    public required IReadOnlyList<Clip> audioClipsMap { get; init; }

    /// <summary>The puff on the plate when a tongue finds nothing.</summary>
    public required Node tipsNull { get; init; }

    Sequence? hintHide;

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Good food adds one, bad food takes one, the bomb two; a score never drops below zero.</summary>
    public void OnGarde(EFoodidFoodType type, bool red)
    {
        int delta = type switch
        {
            EFoodidFoodType.Danger => -1,
            EFoodidFoodType.Boom => -2,
            _ => 1,
        };
        SetScore(Math.Max(0, (red ? GardeVal : GardeEnemyVal) + delta), red);
        if (GardeVal > WinAbove || GardeEnemyVal > WinAbove)
            GameEnd();
    }

    public void PlaySound(EFoodieSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipsMap)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    /// <summary>Shows the missed-snap puff for a moment.</summary>
    public void OnAttackNull()
    {
        tipsNull.Active = true;
        tipsNull.KillTweens();
        tipsNull.Scale = new(0.5f);
        tipsNull.ScaleTo(1.1f, HintSeconds).WithEase(Ease.OutBack);
        hintHide?.Stop();
        hintHide = Run(HideHint());
    }

    IEnumerator HideHint()
    {
        yield return Wait.Seconds(HintSeconds);
        tipsNull.Active = false;
    }
}
