using Galley.Engine.UI;

namespace Galley.Engine.Input;

/// <summary>An on/off switch: a tap flips it (within a group, a tap turns it on and the others off). Its mark shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The event type of a toggle's change.</summary>
    public class ToggleEvent : UIEvent<bool> { }

    [Galley.Engine.Core.SerializeField] bool _isOn;
    ToggleGroup? _registeredIn;

    /// <summary>The mark drawn while the toggle is on.</summary>
    public Graphic? graphic;

    /// <summary>The group that keeps at most one of its toggles on.</summary>
    public ToggleGroup? group;

    /// <summary>Runs with the new state whenever it changes.</summary>
    public ToggleEvent onValueChanged = new();

    /// <summary>The state; setting it tells the listeners when it changes.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetGroup(group);
        ShowMark();
    }

    protected override void OnDisable()
    {
        SetGroup(null, keepField: true);
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!ReferenceEquals(group, _registeredIn)) SetGroup(group);
    }

    /// <summary>Moves the toggle into another group (null: none).</summary>
    public void SetGroup(ToggleGroup? newGroup, bool keepField = false)
    {
        if (_registeredIn is not null) _registeredIn.UnregisterToggle(this);
        if (!keepField) group = newGroup;
        _registeredIn = null;
        if (newGroup != null && isActiveAndEnabled)
        {
            newGroup.RegisterToggle(this);
            _registeredIn = newGroup;
            if (_isOn) newGroup.NotifyToggleOn(this, sendCallback: false);
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        // In a group that must keep one on, tapping the one that is on leaves it on.
        if (_isOn && group != null && group.isActiveAndEnabled && !group.allowSwitchOff) return;
        isOn = !_isOn;
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value && group != null && group.isActiveAndEnabled) group.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowMark()
    {
        if (graphic != null) graphic.enabled = _isOn;
    }
}
