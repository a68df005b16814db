namespace Framework;

/// <summary>
/// A value that tells its handlers when it changes: a write of the current value is silent; a different value is
/// stored first, then each handler hears it in registration order. Registering does not call the handler.
/// </summary>
public class BindableProperty<T>
{
    T mValue = default!;

    /// <summary>The handler chain; it starts with an empty handler and code may add to it without a handle.</summary>
    public Action<T> mOnValueChanged = _ => { };

    public BindableProperty() { }

    public BindableProperty(T value) => mValue = value;

    public T Value
    {
        get => mValue;
        set
        {
            if (EqualityComparer<T>.Default.Equals(value, mValue)) return;
            mValue = value;
            mOnValueChanged(value);
        }
    }

    public IUnRegister RegisterOnValueChanged(Action<T> onValueChanged)
    {
        mOnValueChanged += onValueChanged;
        return new BindPropertyUnRegister<T> { BindableProperty = this, OnValueChanged = onValueChanged };
    }

    public void UnRegisterOnValueChanged(Action<T> onValueChanged) => mOnValueChanged = (mOnValueChanged - onValueChanged) ?? (_ => { });
}

public class BindPropertyUnRegister<T> : IUnRegister
{
    public BindableProperty<T>? BindableProperty { get; set; }

    public Action<T>? OnValueChanged { get; set; }

    public void UnRegister()
    {
        if (OnValueChanged is not null) BindableProperty?.UnRegisterOnValueChanged(OnValueChanged);
        BindableProperty = null;
        OnValueChanged = null;
    }
}
