using Greasepaint.Engine.Core;
using R3;

namespace Greasepaint.Engine.Values;

/// <summary>
/// A value with observers: a new observer is called at once with the current value, then each time the value
/// is set to a different one; setting an equal value tells nobody. Observers run in subscription order,
/// synchronously inside the setter.
/// </summary>
public sealed class ObservableValue<T> : ICopiedWithTemplate
{
    private readonly ReactiveProperty<T> property;

    public ObservableValue(T initial = default!) => property = new ReactiveProperty<T>(initial);

    public T Value
    {
        get => property.Value;
        set => property.Value = value;
    }

    /// <summary>The underlying stream, for composing with other operators.</summary>
    public Observable<T> AsObservable() => property;

    /// <summary>A subscription that lasts until it is disposed.</summary>
    public IDisposable Subscribe(Action<T> observer) => property.Subscribe(observer);

    /// <summary>A subscription that ends when the subscribing component's object is destroyed.</summary>
    public IDisposable Subscribe(Component owner, Action<T> observer)
    {
        var subscription = property.Subscribe(observer);
        owner.GameObject.Own(subscription);
        return subscription;
    }

    /// <summary>
    /// The first-time filter: each value reaches the observer only the first time this value carries it during
    /// the subscription's life.
    /// </summary>
    public IDisposable SubscribeFirstTime(Component owner, Action<T> observer)
    {
        var subscription = property.Distinct().Subscribe(observer);
        owner.GameObject.Own(subscription);
        return subscription;
    }

    /// <summary>A copied template object gets its own value, starting where the template's stands, with no observers.</summary>
    object ICopiedWithTemplate.CopyForClone() => new ObservableValue<T>(Value);

    public override string ToString() => property.Value?.ToString() ?? "";
}
