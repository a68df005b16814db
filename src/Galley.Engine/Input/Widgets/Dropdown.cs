using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;

namespace Galley.Engine.Input;

/// <summary>
/// A choice among options: the caption shows the chosen one; a tap opens the list over everything else, a tap on
/// an option chooses it, a tap anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list (over the screens and popups).</summary>
    public const int ListSortingOrder = 30000;
    /// <summary>The least room an open list leaves between itself and the screen's edges.</summary>
    public const float ListMargin = 8f;

    /// <summary>One option: a text and an optional picture.</summary>
    [Serializable]
    public class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData() { }
        public OptionData(string text, Sprite? image = null)
        {
            this.text = text;
            this.image = image;
        }
    }

    /// <summary>The event type of a choice (the option's index).</summary>
    public class DropdownEvent : UIEvent<int> { }

    [SerializeField] int _value;

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText;

    /// <summary>Shows the chosen option's picture.</summary>
    public Image? captionImage;

    /// <summary>The options in order.</summary>
    public List<OptionData> options = new();

    /// <summary>Height of one option in the list, in layout units.</summary>
    public float itemHeight = 44f;

    /// <summary>Font size of the options (0: the caption's).</summary>
    public int itemFontSize;

    /// <summary>Options in one column of the open list; a longer list continues in further columns to the right (0: one column).</summary>
    public int maxRows;

    /// <summary>Runs with the index whenever the choice changes.</summary>
    public DropdownEvent onValueChanged = new();

    GameObject? _list, _blocker;

    /// <summary>The chosen option's index; setting it (kept within the options) tells the listeners when it changes.</summary>
    public int value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>True while the list is open.</summary>
    public bool isExpanded => _list != null;

    /// <summary>Chooses without telling the listeners.</summary>
    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Adds options by text.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText != null) captionText.text = option?.text ?? "";
        if (captionImage != null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    void Set(int index, bool notify)
    {
        index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (index == _value) { RefreshShownValue(); return; }
        _value = index;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(index);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        if (isExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list below the dropdown.</summary>
    public void Show()
    {
        if (isExpanded || !isActiveAndEnabled || options.Count == 0) return;
        var root = RootCanvas();
        // A full-screen catcher under the list closes it on a tap elsewhere.
        var blocker = UiBuilder.Stretch(root, "Blocker");
        var blockerCanvas = blocker.gameObject.AddComponent<Canvas>();
        blockerCanvas.overrideSorting = true;
        blockerCanvas.sortingOrder = ListSortingOrder - 1;
        UiBuilder.Image(blocker, null, Color.clear);
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);
        _blocker = blocker.gameObject;

        var self = (RectTransform)transform;
        var box = self.rect;
        // The screen in the dropdown's own units: the list stays on it, however long it is or wherever the dropdown stands.
        Rect? screen = root is RectTransform rootRect ? rootRect.GetBounds(self.worldToLocalMatrix) : null;
        var rows = maxRows > 0 ? Math.Min(options.Count, maxRows) : options.Count;
        var columnWidth = box.width;
        if (screen is { } room)
        {
            var fit = (int)((room.height - 2f * ListMargin - 8f) / itemHeight);
            if (fit >= 1) rows = Math.Min(rows, fit);
        }
        var columns = (options.Count + rows - 1) / rows;
        if (screen is { } across && columns * columnWidth > across.width - 2f * ListMargin)
            columnWidth = (across.width - 2f * ListMargin) / columns;
        float width = columns * columnWidth, height = itemHeight * rows + 8f;
        // Below the dropdown from its left edge, moved left and up as far as the screen's edges need.
        float left = box.xMin, top = box.yMin - 4f;
        if (screen is { } edges)
        {
            left = Math.Max(edges.xMin + ListMargin, Math.Min(left, edges.xMax - ListMargin - width));
            top = Math.Min(edges.yMax - ListMargin, Math.Max(top, edges.yMin + ListMargin + height));
        }
        var list = UiBuilder.Node(transform, "Dropdown List", 0, 0, 0, 0);
        list.anchorMin = new Vector2(0f, 0f);
        list.anchorMax = new Vector2(1f, 0f);
        list.pivot = new Vector2(0f, 1f);
        list.anchoredPosition = new Vector2(left - box.xMin, top - box.yMin);
        list.sizeDelta = new Vector2(width - box.width, height);
        var canvas = list.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = ListSortingOrder;
        UiBuilder.Styled(list, "card");
        int size = itemFontSize > 0 ? itemFontSize : captionText?.fontSize ?? 20;
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            var item = UiBuilder.Node(list, $"Item {i}: {options[i].text}", 0, 0, 0, itemHeight);
            item.anchorMin = new Vector2(0f, 1f);
            item.anchorMax = new Vector2(0f, 1f);
            item.pivot = new Vector2(0f, 1f);
            item.sizeDelta = new Vector2(columnWidth - 8f, itemHeight);
            item.anchoredPosition = new Vector2(4f + i / rows * columnWidth, -4f - i % rows * itemHeight);
            var back = UiBuilder.Image(item, null, i == _value ? Palette.Butter.WithAlpha(0.6f) : Color.clear);
            var button = item.gameObject.AddComponent<Button>();
            button.targetGraphic = back;
            button.colors = ColorBlock.defaultColorBlock with { highlightedColor = new Color(1f, 0.9f, 0.7f, 1f) };
            button.onClick.AddListener(() => Choose(index));
            var label = UiBuilder.Stretch(item, "Item Label", 0);
            label.offsetMin = new Vector2(14f, 0f);
            UiBuilder.Label(label, options[i].text, size, Palette.Ink, TextAnchor.MiddleLeft, captionText?.font).raycastTarget = false;
        }
        _list = list.gameObject;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list != null) Object.Destroy(_list);
        if (_blocker != null) Object.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    void Choose(int index)
    {
        Hide();
        value = index;
    }

    Transform RootCanvas()
    {
        Transform top = transform;
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is not null) top = t;
        return top;
    }
}
