using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Input;

/// <summary>
/// A one-line text field: a tap gives it the keyboard; typed characters go in at the caret (filtered by the content
/// type and the character limit), Backspace and Delete remove, the arrows, Home and End move the caret, Control+V
/// pastes. Enter, or a tap elsewhere, ends the edit and tells the end-edit listeners.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler, ITextFocus, ITextContent
{
    /// <summary>Seconds a held key waits before it repeats.</summary>
    public const float RepeatDelay = 0.45f;
    /// <summary>Seconds between repeats of a held key.</summary>
    public const float RepeatInterval = 0.05f;
    /// <summary>Seconds the caret is shown, then hidden, while the field is focused.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    /// <summary>The event type of the field's changes and end of edit.</summary>
    public class InputEvent : UIEvent<string> { }

    [SerializeField] string _text = "";

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty (a hint).</summary>
    public Graphic? placeholder;

    /// <summary>What the field accepts.</summary>
    public ContentType contentType = ContentType.Standard;

    /// <summary>The most characters the field holds (0: no limit).</summary>
    public int characterLimit;

    /// <summary>The caret's colour.</summary>
    public Color caretColor = new(0.2f, 0.16f, 0.12f, 1f);

    /// <summary>The caret's width in layout units.</summary>
    public float caretWidth = 2f;

    /// <summary>Runs with the text after every change.</summary>
    public InputEvent onValueChanged = new();

    /// <summary>Runs with the text when editing ends (Enter, a tap elsewhere, or DeactivateInputField).</summary>
    public InputEvent onEndEdit = new();

    int _caret;
    bool _focused;
    float _focusTime, _repeatAt;
    Key _repeating;
    Image? _caretImage;
    readonly TextLayout _measure = new();

    /// <summary>The text; setting it (filtered by the rules) tells the change listeners when it changes.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>True while the field has the keyboard.</summary>
    public bool isFocused => _focused;

    /// <summary>The caret's place in the text (UTF-16 index).</summary>
    public int caretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _focusTime = Time.unscaledTime;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        if (_focused) DeactivateInputField();
        if (_caretImage != null) _caretImage.enabled = false;
        base.OnDisable();
    }

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (EventSystem.current.currentSelectedGameObject != gameObject) EventSystem.current.SetSelectedGameObject(gameObject);
        else Focus();
    }

    /// <summary>Takes the keyboard away and tells the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        ShowCaret(false);
        if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        if (!_focused) ActivateInputField();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        if (IsInteractable()) Focus();
    }

    public virtual void OnDeselect(BaseEventData eventData) => DeactivateInputField();

    void Focus()
    {
        _focused = true;
        _caret = _text.Length;
        _focusTime = Time.unscaledTime;
        _repeating = Key.None;
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var keys = eventData.eventSystem.Keys;
        if (keys.WentDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        if (Keyboard.control && keys.WentDown(Key.V))
        {
            InsertCharacters(Clipboard());
            return;
        }
        if (keys.Typed.Count > 0 && !Keyboard.control) InsertCharacters(keys.Typed);
        foreach (var key in s_editKeys)
            if (keys.WentDown(key) || Repeats(keys, key)) Edit(key);
    }

    static readonly Key[] s_editKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    // A held editing key repeats after a pause, as a keyboard does.
    bool Repeats(KeyboardState keys, Key key)
    {
        float now = Time.unscaledTime;
        if (keys.WentDown(key))
        {
            _repeating = key;
            _repeatAt = now + RepeatDelay;
            return false;
        }
        if (_repeating != key || !keys.IsHeld(key) || now < _repeatAt) return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }

    void Edit(Key key)
    {
        string before = _text;
        switch (key)
        {
            case Key.Backspace: _text = TextEditing.Backspace(_text, ref _caret); break;
            case Key.Delete: _text = TextEditing.Delete(_text, _caret); break;
            case Key.Left: _caret = TextEditing.Step(_text, _caret, -1); break;
            case Key.Right: _caret = TextEditing.Step(_text, _caret, +1); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
        }
        _focusTime = Time.unscaledTime;
        if (!ReferenceEquals(before, _text)) Changed();
    }

    void InsertCharacters(IEnumerable<int> codepoints)
    {
        string before = _text;
        _text = TextEditing.Insert(contentType, _text, ref _caret, codepoints, characterLimit);
        _focusTime = Time.unscaledTime;
        if (_text != before) Changed();
    }

    static IEnumerable<int> Clipboard()
    {
        var clip = Runtime.Current.Backend.ClipboardText ?? "";
        foreach (var r in clip.EnumerateRunes()) yield return r.Value;
    }

    void SetText(string? value, bool notify)
    {
        value = TextEditing.Sanitize(contentType, value ?? "", characterLimit);
        if (value == _text) return;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        if (notify) Changed(); else ShowText();
    }

    void Changed()
    {
        ShowText();
        onValueChanged.Invoke(_text);
    }

    void ShowText()
    {
        if (textComponent != null) textComponent.text = _text;
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    protected override void LateUpdate()
    {
        if (!_focused) { ShowCaret(false); return; }
        bool on = ((Time.unscaledTime - _focusTime) % (2 * CaretBlinkSeconds)) < CaretBlinkSeconds;
        ShowCaret(on);
    }

    // The caret is a thin image beside the label, placed after the characters before it.
    void ShowCaret(bool on)
    {
        if (textComponent == null) return;
        if (!on)
        {
            if (_caretImage != null) _caretImage.enabled = false;
            return;
        }
        if (_caretImage == null)
        {
            var go = new GameObject("Caret", textComponent.transform.parent ?? transform);
            _caretImage = go.AddComponent<Image>();
            _caretImage.raycastTarget = false;
        }
        _caretImage.enabled = true;
        _caretImage.color = caretColor;
        var label = textComponent.rectTransform;
        var r = label.rect;
        float size = textComponent.fontSize;
        var font = textComponent.drawnFont;
        float before = _measure.Measure(_text[.._caret], font, size, float.PositiveInfinity, 1f, false).X;
        float all = _measure.Measure(_text, font, size, float.PositiveInfinity, 1f, false).X;
        float x = textComponent.alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => r.center.X - all / 2f + before,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.xMax - all + before,
            _ => r.xMin + before,
        };
        var caret = _caretImage.rectTransform;
        caret.anchorMin = caret.anchorMax = new Vector2(0.5f, 0.5f);
        caret.pivot = new Vector2(0.5f, 0.5f);
        caret.sizeDelta = new Vector2(caretWidth, size * 1.15f);
        // The label's local point, in the caret's parent space.
        var world = label.TransformPoint(new Vector3(x, r.center.Y, 0f));
        caret.position = world;
        caret.SetAsLastSibling();
    }
}
