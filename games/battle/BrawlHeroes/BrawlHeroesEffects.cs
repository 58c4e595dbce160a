using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>What the brawl shows at a kill and a clash; decoration only, drawing nothing from the rules' random numbers.</summary>
public static class BrawlHeroesEffects
{
    /// <summary>Seconds a kill's splash stays.</summary>
    public const float SplashSeconds = 2.5f;

    /// <summary>Seconds the gravestone takes to rise, and the scale it rises from.</summary>
    public const float GraveSeconds = 0.35f,
        GraveFromScale = 0.75f;

    /// <summary>A kill's burst and a clash's, in box units.</summary>
    public const float KillBurstSize = 220,
        ClashBurstSize = 120;

    /// <summary>The draw order of a splash: under the heroes.</summary>
    public const int SplashOrder = BrawlHeroesGame.GroundOrder + 10;

    /// <summary>A hero cut down: a burst and a splash of its colour, and its gravestone springs up.</summary>
    public static void Fallen(EscapeRoleMg role)
    {
        var box = role.Node.Parent;
        if (box == null || role.Scene == null)
            return;
        var at = role.roleBoxRt.Position;
        var side = role.isRed ? Side.Red : Side.Blue;
        BattleHud.LayMark(role, box, BattleHud.Splash(side, SplashOrder), at, SplashSeconds);
        Kit.Burst(box, at, KillBurstSize).Node.SortOrder = BrawlHeroesGame.EffectOrder;
        // A short rise within one raster size of the picture: a grown tween would rasterise it afresh at every size.
        var grave = role.dieBoxRt;
        grave.Scale = new(GraveFromScale);
        grave.Alpha = 0;
        grave.ScaleTo(1, GraveSeconds).WithEase(Ease.OutQuad);
        grave.FadeTo(1, GraveSeconds);
    }

    /// <summary>Two blades ring off each other at a point of the arena, and both heroes wince.</summary>
    public static void Clash(EscapeRoleMg role, Vector2 at)
    {
        if (role.Node.Parent is not { } box)
            return;
        Kit.Burst(box, at, ClashBurstSize).Node.SortOrder = BrawlHeroesGame.EffectOrder;
        if (EscapeGameMg.Instance is { } game)
            foreach (var hero in new[] { game.mRedRoleMg, game.mBlueRoleMg })
                hero.Node.Get<BrawlFaceMg>()?.Wince();
    }
}
