using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The map drawer: a panel that slides in from the right with one button per map (and a last, coming-soon one).
/// Picking another open map makes it the map on show; a tap beside the panel closes it.
/// </summary>
public class MapBar : Behaviour, IPointerClickHandler
{
    public const float SlideSeconds = 0.4f;

    public RectTransform mapScroll = null!;
    public Action? onLoadMap;
    public Sprite?[] unlockedSp = [];
    public Sprite?[] lockedSp = [];
    public Sprite? comingSoon;
    public float scale = 1f;
    public Image mask = null!;
    public bool isAniming;
    public Button[] mapItems = [];

    readonly List<RaycastResult> hits = new();

    static GameManager Game => GameManager.Instance;

    protected override void Start()
    {
        scale = 1f;
        if ((float)UiScreen.Height / UiScreen.Width > ScreenAdapt.ReferenceRatio)
        {
            scale = UiScreen.Width * ScreenAdapt.ReferenceHeight / (UiScreen.Height * ScreenAdapt.ReferenceWidth);
            mapScroll.localScale = new Vector3(scale, scale, scale);
            mapScroll.sizeDelta = new Vector2(mapScroll.sizeDelta.X, mapScroll.sizeDelta.Y / scale);
        }
        mask = GetComponent<Image>() ?? mask;
        mask.raycastTarget = false;
        var content = mapScroll.GetComponentInChildren<ScrollRect>(true)?.content ?? mapScroll;
        mapItems = content.GetComponentsInChildren<Button>(true).ToArray();
        var open = Game.SaveManager.GameData.currMap;
        for (var i = 0; i < mapItems.Length; i++)
        {
            var last = i == mapItems.Length - 1;
            var tappable = !last && open >= i;
            mapItems[i].interactable = tappable;
            SetPicture(i, last ? comingSoon : tappable ? Pick(unlockedSp, i) : Pick(lockedSp, i));
        }
        mapScroll.gameObject.SetActive(false);
    }

    static Sprite? Pick(Sprite?[] sprites, int i) => i < sprites.Length ? sprites[i] : null;

    // A button's picture is its child "Icon" where it has one (the card around it keeps its look), else its own image.
    void SetPicture(int i, Sprite? sprite)
    {
        var image = mapItems[i].transform.Find("Icon")?.GetComponent<Image>() ?? mapItems[i].GetComponent<Image>();
        if (sprite is not null && image is not null) image.sprite = sprite;
    }

    /// <summary>Slides the panel in (the map-list button).</summary>
    public void ShowScroll()
    {
        if (isAniming) return;
        isAniming = true;
        mapScroll.gameObject.SetActive(true);
        mask.raycastTarget = true;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        mapScroll.AnchorMoveXTo(-(mapScroll.sizeDelta.X * scale), SlideSeconds).SetEase(Ease.OutSine).SetTarget(mapScroll)
            .OnComplete(() => isAniming = false);
    }

    public void HideScroll()
    {
        if (isAniming) return;
        isAniming = true;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        mapScroll.AnchorMoveXTo(0f, SlideSeconds).SetEase(Ease.OutSine).SetTarget(mapScroll).OnComplete(() =>
        {
            mapScroll.gameObject.SetActive(false);
            mask.raycastTarget = false;
            isAniming = false;
        });
    }

    /// <summary>A tap that reaches the bar's own full-screen image closes the panel unless the panel is under the pointer.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        EventSystem.current.RaycastAll(eventData.position, hits);
        foreach (var hit in hits)
            if (hit.gameObject == mapScroll.gameObject) return;
        HideScroll();
    }

    /// <summary>A map button: closes the panel, and shows the chosen map unless it is already on show.</summary>
    public void LoadMap(int index)
    {
        if (isAniming) return;
        HideScroll();
        var values = Game.GlobalValues;
        if (index == values.SelectMap) return;
        values.SetSelectMap(index);
        var maps = Game.SaveManager.GameData.mapList;
        while (maps.Count <= index) maps.Add(new MapListData());
        values.SetSelectRestaurant(Game.TotalResIndex(index, maps[index].currRestaurant));
        onLoadMap?.Invoke();
    }

    /// <summary>Scrolls the list so the button of that map is in view.</summary>
    public void ScrollItem(int index)
    {
        if (mapScroll.GetComponentInChildren<ScrollRect>(true) is { } scroll)
            scroll.verticalNormalizedPosition = (float)index / GlobalValues.maxMapCount;
    }

    /// <summary>Opens the button of a newly reached map.</summary>
    public void UnlockItem(int index)
    {
        ScrollItem(index);
        if (index < 0 || index >= mapItems.Length - 1) return;
        mapItems[index].interactable = true;
        SetPicture(index, Pick(unlockedSp, index));
    }

    /// <summary>The button of that map, for a tutorial finger; null beyond the list.</summary>
    public GameObject? GetItem(int index) => index >= 0 && index < mapItems.Length ? mapItems[index].gameObject : null;
}
