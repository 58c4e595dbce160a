namespace Halfsies.Framework;

/// <summary>A timer's callback. Timers are known by their callback: two callbacks that bind the same object to the same method are equal.</summary>
public delegate void Handler();

public delegate void Handler<T1>(T1 arg1);

public delegate void Handler<T1, T2>(T1 arg1, T2 arg2);

public delegate void Handler<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);

/// <summary>Something advanced by one tick at a time.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
