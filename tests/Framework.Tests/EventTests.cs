/*
 * Checks the string-keyed message buses and the awaiter by what their callbacks append to a local
 * list or add to a counter. The buses are static and the base class does not clear them, so a bus
 * test takes a random key from NewKey and cannot hear another test's subscribers. Most tests
 * subscribe, emit twice and compare, because the rules concern which emit a change first affects.
 */
namespace Halfsies.Framework.Tests;

public class EventTests : FrameworkTest
{
    [Fact]
    public void ASubscriptionMadeDuringAnEmitHearsOnlyTheNext()
    {
        string key = NewKey();
        var log = new List<string>();
        Action late = () => log.Add("late");
        // The outer handler subscribes late while the key is being emitted. The first Emit must
        // keep to the subscribers it started with, so the log stays empty; the second runs late
        // once, although it subscribes it yet again.
        Messager.Add(key, () => Messager.Add(key, late));
        Messager.Emit(key);
        Assert.Empty(log);
        Messager.Emit(key);
        Assert.Equal(["late"], log);
    }

    [Fact]
    public void AnUnsubscriptionMadeDuringAnEmitTakesEffectAfterIt()
    {
        string key = NewKey();
        var log = new List<string>();
        Action b = () => log.Add("b");
        // The remover is subscribed before b, so b is already removed when its turn comes in the
        // first Emit. It must still run that once, and the second Emit must skip it, which leaves
        // a single "b".
        Messager.Add(key, () => Messager.Remove(key, b));
        Messager.Add(key, b);
        Messager.Emit(key);
        Messager.Emit(key);
        Assert.Equal(["b"], log);
    }

    [Fact]
    public void EachAddRunsOnceAndOneRemoveTakesOneAway()
    {
        string key = NewKey();
        int calls = 0;
        Action a = () => calls++;
        Messager.Add(key, a);
        Messager.Add(key, a);
        Messager.Emit(key);
        Messager.Remove(key, a);
        Messager.Emit(key);
        Messager.Remove("never added", a);
        Messager.Emit("never added");
        // Two adds give 2 calls on the first Emit, and one Remove leaves 1 call for the second, so
        // 2 + 1 = 3. Removing from or emitting an unknown key must neither throw nor count.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void AThrowingSubscriberIsLoggedAndTheOthersStillHear()
    {
        string key = NewKey();
        using var log = new LogCapture();
        int heard = 0;
        Messager.Add(key, () => throw new InvalidOperationException("boom"));
        Messager.Add(key, () => heard++);
        Messager.Emit(key);
        Assert.Equal(1, heard);
        // The flag must read false once Emit returns, even though a subscriber threw on the way.
        Assert.False(Messager.ISsuing);
    }

    [Fact]
    public void EachValueTypeHasABusOfItsOwn()
    {
        string key = NewKey();
        var got = new List<object>();
        Messager<int>.Add(key, v => got.Add(v));
        Messager<string>.Add(key, v => got.Add(v));
        Messager<int>.Emit(key, 5);
        Messager<string>.Emit(key, "five");
        Messager.Emit(key);
        Assert.Equal([5, "five"], got);

        Action<int> late = v => got.Add(-v);
        // Emitting 1 logs 1 and only subscribes late. Emitting 2 logs 2 and then -2 from the one
        // late handler present when that emit began.
        Messager<int>.Add(key, _ => Messager<int>.Add(key, late));
        Messager<int>.Emit(key, 1);
        Messager<int>.Emit(key, 2);
        Assert.Equal([5, "five", 1, 2, -2], got);
    }

    [Fact]
    public void AnAwaiterResumesInsideCompleteOrAtOnceWhenAlreadyDone()
    {
        var pending = new CustomAwaiter<int>();
        var log = new List<string>();
        // An async void method runs on the caller's stack up to its first unfinished await, so
        // Wait returns with nothing logged while the awaiter is pending, and logs before returning
        // when it is done.
        async void Wait(CustomAwaiter<int> a, string name) => log.Add($"{name}={await a}");
        Wait(pending, "pending");
        Assert.Empty(log);
        pending.Complete(6);
        Assert.Equal(["pending=6"], log);
        Wait(pending, "done");
        Assert.Equal(["pending=6", "done=6"], log);

        var failing = new CustomAwaiter<int>();
        Wait(failing, "failing");
        // An exception handed to Complete comes out of Complete itself. The awaiter still counts
        // as completed, and the waiting method logs no value.
        Assert.Throws<TimeoutException>(() => failing.Complete(1, new TimeoutException()));
        Assert.True(failing.IsCompleted);
        Assert.Equal(["pending=6", "done=6"], log);
    }

    static string NewKey() => Guid.NewGuid().ToString("N");
}
