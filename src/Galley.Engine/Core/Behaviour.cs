using System.Collections;

namespace Galley.Engine.Core;

/// <summary>A component with lifecycle hooks, an enabled flag, coroutines and delayed calls. Game scripts derive from it.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool _awakened, _started, _live, _startQueued;
    internal int _updateSlot = -1, _fixedSlot = -1, _lateSlot = -1;
    internal List<Coroutine>? _coroutines;
    internal HookSet _hooks;

    protected Behaviour() => _hooks = HookSet.For(GetType());

    /// <summary>Enabled behaviours on active objects get updates; toggling runs the enable/disable hooks.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || _destroyed) return;
            _enabled = value;
            if (_gameObject is null || !_gameObject._activeInHierarchy) return;
            var objects = Runtime.Current.Objects;
            if (value) objects.Activate(this); else objects.Deactivate(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable: enabled and on an active object.</summary>
    public bool isActiveAndEnabled => _live && !_destroyed;

    /// <summary>Runs once when the behaviour first becomes active: inside AddComponent or Instantiate for an active object.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once before the first update, on a later frame than creation; deferred while inactive or disabled.</summary>
    protected virtual void Start() { }
    /// <summary>Runs once per frame.</summary>
    protected virtual void Update() { }
    /// <summary>Runs once per fixed step (Time.fixedDeltaTime, 0.02 s).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Runs once per frame after every Update, coroutine and tween.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs when the behaviour stops being enabled and active (also before destruction).</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs when the behaviour or its object is destroyed (only if it was ever awake).</summary>
    protected virtual void OnDestroy() { }
    /// <summary>Runs when the application is paused (minimised) or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>Runs when the window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>Runs once when the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();

    /// <summary>Starts a coroutine: it runs up to its first yield now. It stops when this object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runtime.Current.Coroutines.Start(this, routine);
    }

    /// <summary>Stops a coroutine started by this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) Runtime.Current.Coroutines.Stop(routine);
    }

    /// <summary>Stops the coroutine running this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || _coroutines is null) return;
        for (int i = _coroutines.Count - 1; i >= 0; i--)
            if (i < _coroutines.Count && ReferenceEquals(_coroutines[i].Routine, routine)) Runtime.Current.Coroutines.Stop(_coroutines[i]);
    }

    /// <summary>Stops every coroutine of this behaviour.</summary>
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>Calls an action after a delay in scaled seconds, unless this behaviour is destroyed first.</summary>
    public void Invoke(Action action, float delay) => Runtime.Current.DelayedCalls.Add(this, action, null, delay, -1f);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.DelayedCalls.Add(this, null, methodName, delay, -1f);

    /// <summary>Calls a parameterless method by name after a delay, then every repeatRate seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), "the repeat rate must be positive");
        Runtime.Current.DelayedCalls.Add(this, null, methodName, delay, repeatRate);
    }

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of this behaviour to a method name.</summary>
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);

    /// <summary>True while a delayed call to the method name is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    /// <summary>True while any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => Runtime.Current.DelayedCalls.IsPending(this, null);

    internal void CopyEnabledFrom(Behaviour source) => _enabled = source._enabled;
}
