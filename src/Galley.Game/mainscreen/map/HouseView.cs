/*
 * Draws a house from the look HouseRules gives its index, and turns a tap, or a SHOW_LEVEL_POPUP
 * event carrying that index, into the matching popup. A house not opened yet leads to the
 * new-restaurant popup, whose onUnlock callback returns to OnUnlockRestaurant. That method records
 * the opening, plays the effect and then repeats the tap, which now finds the house open and shows
 * its level window.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// One restaurant's house on a map: open, waiting for keys (its tag counts them), ready to open, or coming soon.
/// A tap opens the restaurant window, the new-restaurant popup or the coming-soon popup.
/// </summary>
public class HouseView : Behaviour
{
    public const string LevelPopupName = "LevelPopup";
    public const string NewRestaurantPopupName = "NewRestaurantPopup";
    public const string ResCommingPopupName = "ResCommingPopup";
    public const string CanvasName = "Canvas";
    public const string KeyTextName = "Text_Key";
    public const string OpenTextName = "Text_Open";
    /// <summary>
    /// With 3 keys held and 5 needed the tag reads "3/5", the "3/" in grey and the 5 in the label's
    /// own colour.
    /// </summary>
    public const string KeyFormat = "<color=#CACACA>{0}/</color>{1}";
    /// <summary>
    /// Parts of the picture more transparent than this don't take the tap, so the empty corners
    /// around a house don't count as the house.
    /// </summary>
    public const float HitAlpha = 0.5f;
    /// <summary>
    /// How long the opening effect shows and the blocker stays up before the restaurant window
    /// opens.
    /// </summary>
    public const float UnlockSeconds = 1.7f;

    public int houseIndex;
    public Sprite? newImage;
    public GameObject keyBar = null!;
    public Sprite? lockedSprite;
    public Sprite? unlockSprite;
    public GameObject? anim;
    public Sprite? lockedRes;
    public Sprite? unlockRes;
    public Sprite? commingSp;
    public Transform? parent;

    public int HouseIndex => houseIndex;

    static GameManager Game => GameManager.Instance;

    protected override void Start()
    {
        anim?.SetActive(false);
        EventMgr.AddEventListener<int>(EventType.SHOW_LEVEL_POPUP, OnShowLevelPopup);
        if (GetComponent<Image>() is { } image) image.alphaHitTestMinimumThreshold = HitAlpha;
        parent = GameObject.Find(CanvasName)?.transform;
        Refresh();
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener<int>(EventType.SHOW_LEVEL_POPUP, OnShowLevelPopup);

    /// <summary>The look of the house from the saved progress.</summary>
    public void Refresh()
    {
        var look = HouseRules.LookOf(houseIndex);
        var image = GetComponent<Image>();
        var keyText = keyBar.transform.Find(KeyTextName)?.gameObject;
        var openText = keyBar.transform.Find(OpenTextName)?.gameObject;
        switch (look)
        {
            case HouseLook.ComingSoon:
                keyBar.SetActive(true);
                SetTag(commingSp);
                keyText?.SetActive(false);
                openText?.SetActive(false);
                SetHouse(image, lockedRes);
                break;
            case HouseLook.Open:
                keyBar.SetActive(false);
                SetHouse(image, unlockRes);
                break;
            case HouseLook.ReadyToOpen:
                keyBar.SetActive(true);
                SetHouse(image, lockedRes);
                SetTag(unlockSprite);
                keyText?.SetActive(false);
                openText?.SetActive(true);
                break;
            // Closed means too few keys or not this restaurant's turn, so the count can already
            // reach the need: with 6 keys of 5 a house two past the current one still lands here.
            default:
                keyBar.SetActive(true);
                SetHouse(image, lockedRes);
                SetTag(lockedSprite);
                openText?.SetActive(false);
                keyText?.SetActive(true);
                if (keyText?.GetComponent<Text>() is { } label)
                    label.text = string.Format(CultureInfo.InvariantCulture, KeyFormat, Game.SaveManager.GameData.keyCount, HouseRules.KeysNeeded(houseIndex));
                break;
        }
    }

    /// <summary>
    /// A null sprite leaves the tag's former picture in place; SetHouse treats the house picture
    /// the same way.
    /// </summary>
    void SetTag(Sprite? sprite)
    {
        if (sprite is not null && keyBar.GetComponent<Image>() is { } tag) tag.sprite = sprite;
    }

    static void SetHouse(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null) image.sprite = sprite;
    }

    public void OnHouseClick()
    {
        // Must come before the IsOpen check's fall-through: IsOpen is false beyond the last
        // restaurant, so such a house would otherwise get the new-restaurant popup.
        if (houseIndex > GlobalValues.maxRestaurantIndex)
        {
            Open(ResCommingPopupName, GameObject.Find(CanvasName)?.transform);
            return;
        }
        if (HouseRules.IsOpen(houseIndex))
        {
            // The selection is set before the window is created, so code that runs as it is
            // created already reads this restaurant and its map.
            HouseRules.Select(houseIndex);
            Open(LevelPopupName, parent);
            return;
        }
        var popup = Open(NewRestaurantPopupName, parent)?.GetComponent<NewRestaurantPopup>();
        if (popup is null) return;
        popup.ViewRestaurant(houseIndex, newImage);
        popup.onUnlock = OnUnlockRestaurant;
    }

    /// <summary>
    /// The event reaches each listening house; the index picks the one that acts, as if it had been
    /// tapped.
    /// </summary>
    public void OnShowLevelPopup(int resIndex)
    {
        if (resIndex == houseIndex) OnHouseClick();
    }

    /// <summary>The new-restaurant popup opened a restaurant: the effect plays on its house, then its window opens.</summary>
    public void OnUnlockRestaurant(int resIndex)
    {
        if (resIndex != houseIndex)
        {
            EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
            return;
        }
        EngineLog.Info("Unlock ResIndex: " + resIndex);
        if (resIndex > GlobalValues.maxRestaurantIndex)
        {
            Open(ResCommingPopupName, GameObject.Find(CanvasName)?.transform);
            return;
        }
        // Must precede the delayed tap below: IsOpen needs both the new current restaurant and the
        // opened mark, or the tap would bring up the new-restaurant popup again.
        HouseRules.MarkOpened(resIndex);
        var blocker = GameObject.Find(MainPanel.MaskPath);
        blocker?.SetActive(true);
        // Sets by hand what Refresh would show for an open house, as nothing here calls Refresh
        // after the opening.
        keyBar.SetActive(false);
        SetHouse(GetComponent<Image>(), unlockRes);
        anim?.SetActive(true);
        TweenRunner.Default.DelayedCall(UnlockSeconds, () =>
        {
            anim?.SetActive(false);
            OnHouseClick();
            // Lifted only after the window has been created, leaving no gap for a second tap on
            // the map.
            blocker?.SetActive(false);
        }).SetTarget(this);
    }

    /// <summary>
    /// Returns the new popup, or null after logging when its template is missing, so callers must
    /// allow for null.
    /// </summary>
    static GameObject? Open(string name, Transform? under)
    {
        if (Util.LoadPopup(name) is not { } template)
        {
            EngineLog.Error($"The popup \"{name}\" is missing; the house tap opens nothing yet.");
            return null;
        }
        return Instantiate(template, under);
    }
}
