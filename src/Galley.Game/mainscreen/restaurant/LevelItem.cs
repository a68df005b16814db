using System.Globalization;
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// A row of three cells of the level grid. A cell is the current level, a won one (its stars and a key still to
/// win), a locked one, or a key box filling with keys; a full box opens by itself a moment after it shows full.
/// </summary>
public class LevelItem : Behaviour
{
    public const int Cells = 3;
    public const string BoxFilling = "Idle2";
    public const string BoxFull = "Idle";
    public const string BoxOpening = "Ready";
    public const float SelfOpenDelay = 0.3f;

    public Transform[] items = new Transform[Cells];
    public GameObject[] lights = new GameObject[Cells];
    public ClipPlayer?[] boxAnims = new ClipPlayer?[Cells];
    public ParticleEmitter?[] boxBooms = new ParticleEmitter?[Cells];
    public OnItemSelected onItemSelected = new();
    public int levelItemIndex;
    public BoxInfo _boxInfo;

    bool connected;

    /// <summary>"01" to "09", then the number as it is: the game-wide level number of a level index.</summary>
    public static string Label(int levelIndex)
    {
        var number = levelIndex + 1;
        return number <= 9 ? number.ToString("00", CultureInfo.InvariantCulture) : number.ToString(CultureInfo.InvariantCulture);
    }

    public Toggle? ToggleOf(int index) => items[index].GetComponent<Toggle>();

    public void SetIndex(int index)
    {
        levelItemIndex = index;
        if (!connected)
        {
            connected = true;
            ToggleOf(0)?.onValueChanged.AddListener(OnItem1ValueChanged);
            ToggleOf(1)?.onValueChanged.AddListener(OnItem2ValueChanged);
            ToggleOf(2)?.onValueChanged.AddListener(OnItem3ValueChanged);
        }
        for (var i = 0; i < Cells; i++)
        {
            items[i].gameObject.SetActive(false);
            lights[i]?.SetActive(false);
        }
    }

    /// <summary>Hides a cell and its glow (the cells after a box, a removed final box).</summary>
    public void HideCell(int index)
    {
        items[index].gameObject.SetActive(false);
        lights[index]?.SetActive(false);
    }

    void Part(int index, string path, bool on) => items[index].Find(path)?.gameObject.SetActive(on);

    void Level(int index, string label, Sprite? bag, bool interactable, bool light)
    {
        var cell = items[index];
        cell.gameObject.SetActive(true);
        if (ToggleOf(index) is { } toggle) toggle.interactable = interactable;
        boxAnims[index]?.gameObject.SetActive(false);
        lights[index]?.SetActive(light);
        if (cell.GetComponent<Image>() is { } image)
        {
            image.sprite = bag;
            image.color = Color.white;
        }
        Part(index, "Progress", false);
        Part(index, "LevelIndex", true);
        if (cell.Find("LevelIndex/Text")?.GetComponent<Text>() is { } text) text.text = label;
        if (_boxInfo.index == index) _boxInfo = default;
    }

    public void SetCurrLevel(int index, string label, Sprite? currBag)
    {
        Level(index, label, currBag, interactable: true, light: true);
        Part(index, "Key", true);
        Part(index, "StarImg", false);
    }

    public void SetUnlock(int index, string label, Sprite? unlockBag, Sprite? starSp, bool showKey)
    {
        Level(index, label, unlockBag, interactable: true, light: true);
        Part(index, "Key", showKey);
        Part(index, "StarImg", true);
        if (items[index].Find("StarImg")?.GetComponent<Image>() is { } stars) stars.sprite = starSp;
    }

    public void SetLocked(int index, string label, Sprite? lockBag)
    {
        Level(index, label, lockBag, interactable: false, light: false);
        Part(index, "Key", false);
        Part(index, "StarImg", false);
    }

    /// <summary>A key box with its progress; at least full, it opens by itself a moment later unless a tutorial opens it.</summary>
    public void SetBox(int index, int current, int total, bool selfOpen = true)
    {
        var cell = items[index];
        cell.gameObject.SetActive(true);
        if (ToggleOf(index) is { } toggle) toggle.interactable = false;
        lights[index]?.SetActive(false);
        if (cell.GetComponent<Image>() is { } image) image.color = new Color(1, 1, 1, 0);
        Part(index, "Progress", true);
        Part(index, "Key", false);
        Part(index, "StarImg", false);
        Part(index, "LevelIndex", false);
        if (cell.Find("Progress/Fill")?.GetComponent<Image>() is { } fill) fill.fillAmount = total > 0 ? Math.Min(1f, (float)current / total) : 1f;
        if (cell.Find("Progress/Text_pro")?.GetComponent<Text>() is { } text)
            text.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
        _boxInfo = new BoxInfo { index = index, currentKey = current, totalKey = total };
        var anim = boxAnims[index];
        anim?.gameObject.SetActive(true);
        var full = current >= total;
        anim?.Play(0, full ? BoxFull : BoxFilling, true);
        if (full && selfOpen) TweenRunner.Default.DelayedCall(SelfOpenDelay, OnBoxClick).SetTarget(this);
    }

    /// <summary>The current level with an entrance: faded in while it grows from 1.3 to its size.</summary>
    public void ShowSetCurrent(int index, int levelIndex, Sprite? currBag)
    {
        SetCurrLevel(index, Label(levelIndex), currBag);
        Enter(index);
    }

    public void ShowSetLocked(int index, int levelIndex, Sprite? lockBag)
    {
        SetLocked(index, Label(levelIndex), lockBag);
        Enter(index);
    }

    void Enter(int index)
    {
        var cell = items[index];
        var group = cell.GetComponent<CanvasGroup>() ?? cell.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        cell.localScale = new Vector3(1.3f, 1.3f, 1f);
        var light = lights[index];
        var wasLit = light != null && light!.activeSelf;
        light?.SetActive(false);
        cell.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutSine).SetTarget(cell).OnComplete(() => light?.SetActive(wasLit));
        group.FadeTo(1f, 0.2f).SetEase(Ease.OutSine).SetTarget(group);
    }

    /// <summary>Shows the cell's star burst a moment later (a level just won again).</summary>
    public void ShowStarAnim(int index)
    {
        var star = items[index].Find("KeyStar");
        if (star is null) return;
        TweenRunner.Default.DelayedCall(0.2f, () => star.gameObject.SetActive(true)).SetTarget(this);
    }

    /// <summary>The cell's key, shown: the key a won level sends flying to the box.</summary>
    public Transform? GetKey(int index)
    {
        var key = items[index].Find("Key");
        key?.gameObject.SetActive(true);
        return key;
    }

    public void OnItem1ValueChanged(bool isOn) => Selected(isOn, 0);
    public void OnItem2ValueChanged(bool isOn) => Selected(isOn, 1);
    public void OnItem3ValueChanged(bool isOn) => Selected(isOn, 2);

    void Selected(bool isOn, int cell)
    {
        if (isOn) onItemSelected.Invoke(levelItemIndex * Cells + cell);
    }

    /// <summary>Asks the window to open the box; the window opens only a full box that is not open yet.</summary>
    public void OnBoxClick() => EventMgr.TriggerEvent(EventType.LEVEL_OPEN_BOX);
}
