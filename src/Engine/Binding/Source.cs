/*
 * Lets constants, changing values and values computed from them be read and listened to in one
 * way. Derived sources store no result: each read converts again, and each listener gets its own
 * subscription to the sources beneath. Subscribing to a constant gives null, so code that holds
 * subscriptions must allow for it.
 */
namespace Blipdash.Engine;

/// <summary>A value that a view can show: a constant, a <see cref="Bindable{T}"/>, or one derived from them.</summary>
public abstract class Source<T>
{
    public abstract T Value { get; }

    public static implicit operator Source<T>(T value) => new Constant(value);

    /// <summary>Calls the listener after each change. A constant never changes and gives nothing to dispose.</summary>
    public abstract IDisposable? Subscribe(Action<T> listener);

    /// <summary>
    /// The conversion runs on every read and once per listener on every change, so keep it cheap
    /// and free of side effects.
    /// </summary>
    public Source<TResult> Map<TResult>(Func<T, TResult> convert) =>
        new Derived<TResult>(() => convert(Value), changed => Subscribe(value => changed(convert(value))));

    public Source<TResult> Combine<TOther, TResult>(Source<TOther> other, Func<T, TOther, TResult> convert) =>
        new Derived<TResult>(
            () => convert(Value, other.Value),
            changed =>
            {
                // Each side pairs its new value with what the other holds at that moment. When
                // both are set in turn, the listener is called twice, first with one old value.
                var first = Subscribe(value => changed(convert(value, other.Value)));
                var second = other.Subscribe(value => changed(convert(Value, value)));
                return new Subscription(() =>
                {
                    first?.Dispose();
                    second?.Dispose();
                });
            });

    /// <summary>A changing member of whichever value this holds at the time.</summary>
    public Source<TResult> Follow<TResult>(Func<T, Source<TResult>> member) =>
        new Derived<TResult>(
            () => member(Value).Value,
            changed =>
            {
                var inner = member(Value).Subscribe(changed);
                // A new outer value means a different member: the old one is let go so that it
                // can't report any more, and the listener is told the new member's value, since
                // switching is no change of the member itself.
                var outer = Subscribe(value =>
                {
                    inner?.Dispose();
                    inner = member(value).Subscribe(changed);
                    changed(member(value).Value);
                });
                // Reads inner when disposed, so it ends the subscription to the latest member, not
                // the first.
                return new Subscription(() =>
                {
                    outer?.Dispose();
                    inner?.Dispose();
                });
            });

    /// <summary>
    /// Listeners hear of every change beneath, even if the answer stays: for Is(3), going from 1 to
    /// 2 reports false again.
    /// </summary>
    public Source<bool> Is(T expected) => Map(value => EqualityComparer<T>.Default.Equals(value, expected));

    private sealed class Constant(T value) : Source<T>
    {
        public override T Value => value;

        public override IDisposable? Subscribe(Action<T> listener) => null;
    }

    private sealed class Derived<TResult>(Func<TResult> read, Func<Action<TResult>, IDisposable?> subscribe)
        : Source<TResult>
    {
        public override TResult Value => read();

        public override IDisposable? Subscribe(Action<TResult> listener) => subscribe(listener);
    }
}
