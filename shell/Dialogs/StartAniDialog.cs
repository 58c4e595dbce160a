using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The countdown before every round: 3, 2, 1, then the host starts the round and the dialog closes.</summary>
public sealed class StartAniDialog : ViewBase
{
    /// <summary>Seconds that each number stands: the "3", the "2", the "1".</summary>
    public static readonly float[] NumberSeconds = [0.75f, 0.5f, 0.54f];

    /// <summary>Seconds of each number's pop as it appears.</summary>
    const float PopSeconds = 0.25f;

    /// <summary>How large a number starts its pop.</summary>
    const float PopScale = 1.5f;

    /// <summary>The holder of the number shown.</summary>
    public required Node NumImg { get; init; }

    /// <summary>The number pictures: index 0 is the "1", 1 the "2", 2 the "3".</summary>
    public Node?[] numArr { get; } = new Node?[3];

    /// <summary>The countdown sound.</summary>
    public Clip? audioSource { get; init; }

    /// <summary>The index of the number shown, or -1.</summary>
    public int Shown { get; private set; } = -1;

    protected override void SetLang() { }

    public override void InitData() { }

    public override void FindView() { }

    public override void InitView()
    {
        Show(numArr.Length - 1);
        Run(Count());
    }

    protected override void RemoveView() { }

    IEnumerator Count()
    {
        if (Ui.Services.Settings.IsSound && audioSource != null)
            Scene!.Audio.Play(audioSource);
        yield return null;
        for (int n = 2; n >= 0; n--)
        {
            Show(n);
            yield return Wait.Seconds(NumberSeconds[2 - n]);
        }
        Ui.Host?.GameStart();
        Close();
    }

    void Show(int index)
    {
        Shown = index;
        for (int i = 0; i < numArr.Length; i++)
            if (numArr[i] is { } picture)
                picture.Active = i == index;
        Motion.Animate(
            this,
            PopSeconds,
            t =>
            {
                float s = PopScale + (1 - PopScale) * t;
                NumImg.Scale = new Vector2(s, s);
                NumImg.Alpha = t;
            }
        );
    }
}
