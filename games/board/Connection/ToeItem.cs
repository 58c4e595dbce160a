using Halfsies.Engine;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>One cell: an invisible tap area that shows a red cross or a blue ring, which pops into place.</summary>
public sealed class ToeItem : Component, IPointerClickHandler
{
    /// <summary>The pop: grow to, shrink to, in seconds each step.</summary>
    const float PopBig = 1.2f,
        PopSmall = 0.8f,
        GrowSeconds = 0.25f,
        ShrinkSeconds = 0.25f,
        SettleSeconds = 0.35f;

    public int Id { get; private set; }
    public bool HasData { get; private set; }
    public bool IsRed { get; private set; }

    public required Node RedObject { get; init; }
    public required Node BlueObject { get; init; }

    /// <summary>Told the cell's index on a tap.</summary>
    public Action<int>? Down { get; private set; }

    Tween? pop;

    public void Initialize(int id, Action<int> down)
    {
        Id = id;
        Down = down;
        ResetState();
    }

    public void ResetState()
    {
        HasData = false;
        pop?.Kill();
        RedObject.Active = false;
        BlueObject.Active = false;
        SetScale(1);
    }

    public void SetData(bool isRed)
    {
        HasData = true;
        IsRed = isRed;
        RedObject.Active = isRed;
        BlueObject.Active = !isRed;
        pop?.Kill();
        pop = Tween
            .Sequence(this)
            .Append(Tween.Value(this, 1, PopBig, GrowSeconds, SetScale).WithEase(Ease.InSine))
            .Append(Tween.Value(this, PopBig, PopSmall, ShrinkSeconds, SetScale).WithEase(Ease.InSine))
            .Append(Tween.Value(this, PopSmall, 1, SettleSeconds, SetScale).WithEase(Ease.OutBack));
    }

    public void SetScale(float scale)
    {
        RedObject.Scale = new(scale);
        BlueObject.Scale = new(scale);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!HasData)
            Down?.Invoke(Id);
    }
}
