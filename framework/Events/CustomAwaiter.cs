using System.Runtime.CompilerServices;

namespace Halfsies.Framework;

/// <summary>An awaitable value completed by hand: one side awaits it, the other calls <see cref="Complete"/> with the result.</summary>
public class CustomAwaiter<T> : INotifyCompletion
{
    bool _isDone;
    Exception? _exception;
    Action? _continuation;
    T _result = default!;

    public CustomAwaiter<T> GetAwaiter() => this;

    public bool IsCompleted => _isDone;

    public T GetResult() => _result;

    /// <summary>The error that the completer gave, if any.</summary>
    public Exception? Error => _exception;

    /// <summary>Keeps the code to resume; a later call replaces an earlier one.</summary>
    public virtual void OnCompleted(Action continuation) => _continuation = continuation;

    /// <summary>
    /// Completes the awaiter. With no error the result is stored and the awaiting code resumes inside this call; an error is raised
    /// here, to the completer, and the awaiting code does not resume.
    /// </summary>
    public void Complete(T result, Exception? e = null)
    {
        _isDone = true;
        _exception = e;
        if (e != null)
            throw e;
        _result = result;
        var c = _continuation;
        _continuation = null;
        c?.Invoke();
    }
}
