namespace Halfsies.Games.Race.KanGaroo;

/// <summary>A piece of a kangaroo course, as the computer reads it: ground or gap, where it is and how wide, in world units.</summary>
public interface ISpaceMsg
{
    bool IsDestory { get; }
    bool IsGround { get; }

    /// <summary>The piece's middle.</summary>
    float WorldSpacePosX { get; }

    /// <summary>The piece's width as the computer judges it.</summary>
    float WorldSpaceWidth { get; }
}

/// <summary>A walk over a side's course pieces in course order.</summary>
public interface INext<T>
{
    void Reset();

    bool Next(out T? item);
}
