using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A toggle that opens a list of buttons below it, sized to hold them all.</summary>
public class DropDown : Behaviour
{
    public const float ListWidth = 75f;

    public GameObject? content;
    Toggle? _toggle;

    protected override void Start()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null) return;
        _toggle.onValueChanged.AddListener(OnValueChanged);
        _toggle.isOn = false;
        OnValueChanged(false);
    }

    void OnValueChanged(bool on)
    {
        if (content == null) return;
        content!.SetActive(on);
        if (!on || content.GetComponent<GridLayoutGroup>() is not { } grid) return;
        // The buttons are the list's own entries: direct children with a button.
        var buttons = 0;
        foreach (var child in content.transform)
            if (child.GetComponent<Button>() is not null) buttons++;
        var height = (grid.spacing.Y + grid.cellSize.Y) * buttons + 2 * grid.padding.top - grid.spacing.Y;
        content.rectTransform.sizeDelta = new Vector2(ListWidth, height);
    }
}
