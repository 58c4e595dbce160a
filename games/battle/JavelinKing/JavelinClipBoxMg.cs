using System.Collections;
using System.Globalization;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A thrower's clip of three javelins; the last throw starts a reload that refills it 1.2 s later.</summary>
public sealed class JavelinClipBoxMg : Component
{
    public const int Capacity = 3;

    /// <summary>The reload count's start, seconds, and its step.</summary>
    public const float cdTimeMax = 1,
        StepSeconds = 0.2f;

    /// <summary>Steps of the count until the refill: five to reach zero and one more.</summary>
    public const int ReloadSteps = 6;

    public required Picture bulletSpr { get; init; }
    public required Picture bulletNullSpr { get; init; }

    /// <summary>The row of javelin pictures, which has no picture of its own.</summary>
    public required Node bulletBoxRt { get; init; }

    public required Node cdBoxGo { get; init; }
    public required Label cdTxt { get; init; }
    public required Sprite cdImg { get; init; }

    readonly List<Sprite> bulletImgArr = [];

    public int BulletCount { get; private set; } = Capacity;

    public float beCdTime;

    Sequence? CCdRun;

    protected override void Start()
    {
        bulletImgArr.Clear();
        bulletBoxRt.GetAllInChildren(bulletImgArr);
        AddBullet();
    }

    public void AddBullet()
    {
        foreach (var image in bulletImgArr)
            image.Picture = bulletSpr;
        BulletCount = Capacity;
        cdImg.FillAmount = 0;
        cdBoxGo.Active = false;
    }

    public void RemoveBullet()
    {
        if (BulletCount <= 0)
            return;
        BulletCount--;
        if (BulletCount < bulletImgArr.Count)
        {
            bulletImgArr[BulletCount].Picture = bulletNullSpr;
            bulletImgArr[BulletCount].Node.PunchScale(new(0.3f, 0.3f), 0.25f);
        }
        if (BulletCount == 0)
            OnCd();
    }

    public void OnCd()
    {
        CCdRun?.Stop();
        CCdRun = Run(IECdRun());
    }

    IEnumerator IECdRun()
    {
        beCdTime = cdTimeMax;
        cdBoxGo.Active = true;
        cdTxt.Text = "1";
        cdImg.FillAmount = 1;
        for (int step = 1; step <= ReloadSteps; step++)
        {
            yield return Wait.Seconds(StepSeconds);
            beCdTime = cdTimeMax - StepSeconds * step;
            if (step == ReloadSteps)
                break;
            float shown = MathF.Max(0, MathF.Round(beCdTime, 1, MidpointRounding.ToEven));
            cdTxt.Text = shown.ToString(CultureInfo.InvariantCulture);
            cdImg.FillAmount = 1 - MathF.Max(0, beCdTime) / cdTimeMax;
        }
        AddBullet();
    }
}
