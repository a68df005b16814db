/*
 * Shows one level of the selected restaurant and starts the part to play. SetPage looks the level
 * up with its saved star count, and that count decides between the next unwon part, a replay of
 * the last part, or the find button; it also stores currConfig, partIndex and isRepeatLevel, which
 * OnPlayClick later reads. OnPlayClick leaves through the play popup, straight into the game, or
 * to the energy popup when entry is refused. Results go out as events or through the LevelPopup
 * found among the parents.
 */
using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The level chosen in the grid: its number and the part to play, the stars won, the parts that give a key, the
/// part's goal, service and limit, and the boost toggles. Play starts the part; a part lost before goes through
/// the play popup; a finished level that cannot be replayed offers to find the next one instead.
/// </summary>
public class LevelPage : Behaviour
{
    public const string TitleFormat = "关卡 {0}-{1}";
    public const string CoinIcon = "Coin";
    public const string BuyEnergyPopupName = "BuyEnergyPopup";
    const float RemoveDelay = 0.01f;

    public Text text_Level = null!;
    public Image star_Fill = null!;
    public GameObject[] stars = new GameObject[3];
    public GameObject[] keys = new GameObject[3];
    public Image target = null!;
    public Text text_Target = null!;
    public Image server = null!;
    public Image limit = null!;
    public Button btn_Play = null!;
    public BoostItems _boostItems = new();
    public GameObject fullBar = null!;
    public Button btn_Find = null!;
    public Sprite?[] fullStarSprites = new Sprite?[3];
    public Sprite?[] starSprites = new Sprite?[3];
    /// <summary>
    /// Position in the list that runs through the restaurant's own levels and then those of its
    /// boxes; -1 until SetPage is first called, so it differs from any real position.
    /// </summary>
    public int selectLevel = -1;
    public int partIndex;
    [NonSerialized] public LevelConfig? currConfig;
    public Sequence? btnAnim;
    public const float btnScale = 1f;
    public bool isSetPage;
    public bool isRepeatLevel;
    /// <summary>
    /// Gates only the button's pop-in on a change of level; SetPage fills the page either way.
    /// </summary>
    public bool canSetPage;

    bool started;

    static GameManager Game => GameManager.Instance;

    LevelPopup? Window => GetComponentInParent<LevelPopup>();

    protected override void Start()
    {
        started = true;
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        btn_Play.transform.localScale = Vector3.Zero;
        btn_Play.onClick.AddListener(OnPlayClick);
        btn_Find.onClick.AddListener(OnFindClick);
        // The toggles follow the game's current level, not the one selected in the grid. This
        // comes before ShowButtonAnim, which shakes their icons.
        if (Game.SaveManager is { } save) _boostItems.ShowForLevel(Game.GlobalValues.GetCurrentLevel(), save.AccountData.boostData);
        ShowButtonAnim();
    }

    protected override void OnEnable()
    {
        // The first showing pops in from Start, once the toggles have their states.
        if (started) ShowButtonAnim();
    }

    /// <summary>
    /// The types and the method must match those registered in Start, or the event would go on
    /// calling a destroyed page.
    /// </summary>
    protected override void OnDestroy() => EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);

    /// <summary>The play button pops in and the owned boosts shake their icons.</summary>
    public void ShowButtonAnim()
    {
        // A sequence still running would fight the new one over the same scale, as happens when
        // levels are picked in quick succession.
        btnAnim?.Kill();
        var play = btn_Play.transform;
        play.localScale = Vector3.Zero;
        btnAnim = (Sequence)TweenRunner.Default.Sequence()
            .Append(play.ScaleTo(1.1f * btnScale, 0.2f).SetEase(Ease.OutSine))
            .Append(play.ScaleTo(0.9f * btnScale, 0.15f).SetEase(Ease.InSine))
            .Append(play.ScaleTo(1.05f * btnScale, 0.1f))
            .Append(play.ScaleTo(btnScale, 0.1f))
            .SetTarget(play);
        foreach (var item in new[] { _boostItems.autoFeed, _boostItems.comboTwist, _boostItems.doublePrice, _boostItems.instantCook, _boostItems.ultraCooker })
            if (item != null) item.ShakeIcon();
    }

    /// <summary>Shows the level at list position <paramref name="levelIndex"/> of the selected restaurant.</summary>
    public void SetPage(int levelIndex)
    {
        // Compared before selectLevel is overwritten; picking the level already on show does not
        // replay the animation.
        if (canSetPage && levelIndex != selectLevel) ShowButtonAnim();
        selectLevel = levelIndex;
        var restaurant = Game.GlobalValues.SelectRestaurant;
        var config = Game.GlobalValues.GetMapConfig(restaurant);
        if (config is null || !Find(config, levelIndex, Game.SaveManager.GetRestaurantData(Game.GlobalValues.SelectMap, Game.LocalResIndex(restaurant)),
                out var level, out var s))
        {
            EngineLog.Error($"Restaurant {restaurant} has no level at position {levelIndex}; the page keeps what it shows.");
            return;
        }
        currConfig = level;
        var number = level.levelIndex + 1;
        // The saved stars count the won parts, so s is also the index of the next part. With
        // levelIndex 4 and s = 1, partIndex is 1, the title reads 5-2 and only the first star is
        // lit.
        if (s < LevelConfig.PartCount)
        {
            isRepeatLevel = false;
            // A negative saved value is treated as no part won.
            partIndex = Math.Max(0, s);
            Title(number, partIndex + 1);
            for (var i = 0; i < stars.Length; i++) Star(i, i < s, starSprites);
            // A key shows only where the part exists and its reward has one; a missing part or
            // reward hides it.
            for (var i = 0; i < keys.Length; i++)
                keys[i]?.SetActive(i < level.levelParts.Length && level.levelParts[i] is { reward.hasKey: true });
            // The bar starts at the first star, so s = 0 and s = 1 both give 0, and s = 2 gives
            // 0.5.
            star_Fill.fillAmount = Math.Max(0f, (s - 1) * 0.5f);
            ShowPart(level.levelParts[partIndex]);
            fullBar.SetActive(false);
            btn_Play.gameObject.SetActive(true);
            return;
        }
        // With every part won there is no next one, so the last part is shown.
        partIndex = LevelConfig.PartCount - 1;
        Title(number, LevelConfig.PartCount);
        if (!level.isRepeat)
        {
            // A finished level that cannot be replayed offers the next level instead of a play that would go nowhere.
            isRepeatLevel = false;
            btn_Play.gameObject.SetActive(false);
            // Shrunk before fullBar turns visible, so the find button pops in from nothing.
            btn_Find.transform.localScale = Vector3.Zero;
            fullBar.SetActive(true);
            Util.PopupButton(btn_Find.transform, 0f, null);
            return;
        }
        isRepeatLevel = true;
        for (var i = 0; i < stars.Length; i++) Star(i, true, fullStarSprites);
        foreach (var key in keys) key?.SetActive(false);
        star_Fill.fillAmount = 1f;
        ShowPart(level.levelParts[partIndex]);
        fullBar.SetActive(false);
        btn_Play.gameObject.SetActive(true);
    }

    /// <summary>The level at a list position and its saved stars (lists too short read as 0 and are padded).</summary>
    static bool Find(MapConfig config, int position, RestaurantData record, out LevelConfig level, out int stars)
    {
        level = null!;
        stars = 0;
        if (position < 0) return false;
        // The restaurant's own levels come first in the list, then those of each box in order.
        // With 10 own levels and two boxes of 5, position 17 leaves rest 7; the first box takes
        // off 5, so the result is index 2 of the second box.
        if (position < config.configs.Length)
        {
            while (record.levels.Count < config.configs.Length) record.levels.Add(0);
            level = config.configs[position];
            stars = record.levels[position];
            return true;
        }
        var rest = position - config.configs.Length;
        for (var b = 0; b < config.boxes.Length; b++)
        {
            var levels = config.boxes[b].configs;
            // Padding happens only in the box that holds the position, and it changes the save
            // record itself, not a copy.
            if (rest < levels.Length)
            {
                while (record.boxDataList.Count <= b) record.boxDataList.Add(new BoxData());
                // An entry can be null in the list, and so can its levels, so both are filled in
                // before use.
                var saved = record.boxDataList[b] ??= new BoxData();
                saved.levels ??= new List<int>();
                while (saved.levels.Count < levels.Length) saved.levels.Add(0);
                level = levels[rest];
                stars = saved.levels[rest];
                return true;
            }
            rest -= levels.Length;
        }
        return false;
    }

    void Title(int number, int part) => text_Level.text = string.Format(CultureInfo.InvariantCulture, TitleFormat, number, part);

    void Star(int i, bool on, Sprite?[] sprites)
    {
        if (stars[i] is not { } star) return;
        star.SetActive(on);
        if (on && i < sprites.Length && sprites[i] is { } sprite && star.GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    void ShowPart(LevelPart? part)
    {
        if (part is null) return;
        var goal = part.winTarget;
        var map = Game.GlobalValues.SelectMap;
        // Only one goal is shown, coins before dishes before likes. Map 0 uses the plain coin
        // icon, and any other map adds its number, so map 2 loads Coin_2.
        if (goal.coin >= 1) Goal(map == 0 ? CoinIcon : CoinIcon + "_" + map.ToString(CultureInfo.InvariantCulture), goal.coin);
        else if (goal.dishCount >= 1) Goal("Dish", goal.dishCount);
        else if (goal.likesCount >= 1) Goal("Like", goal.likesCount);
        // A customer count takes precedence over a time limit when a part has both.
        if (part.customerCount > 0) Icon(server, "Customer");
        else if (goal.timeLimit > 0) Icon(server, "Time");
        // Switched on first because an earlier level may have hidden it; the last branch hides it
        // again when no limit applies.
        limit.gameObject.SetActive(true);
        if (goal.discardCount >= 1) Icon(limit, "Discard");
        else if (goal.leaveCount >= 1) Icon(limit, "Leave");
        else if (goal.overCookedCount >= 1) Icon(limit, "Overcook");
        else limit.gameObject.SetActive(false);
    }

    void Goal(string icon, int amount)
    {
        Icon(target, icon);
        text_Target.text = amount.ToString(CultureInfo.InvariantCulture);
    }

    static void Icon(Image image, string name)
    {
        // A name without a sprite leaves the image as it was.
        if (Util.LoadRewardIcon(name) is { } sprite) image.sprite = sprite;
    }

    /// <summary>Plays the part on show: through the play popup when it was lost before, else straight into the level.</summary>
    public void OnPlayClick()
    {
        if (currConfig is null || Window is not { } window) return;
        var game = Game.SaveManager.GameData;
        game.losedLevels ??= new List<Level2>();
        var restaurant = Game.GlobalValues.SelectRestaurant;
        // Read here once, so the play popup and the direct start get the same choice of boosts.
        var boosts = _boostItems.Ticked();
        var parent = window.transform.parent!;
        // A lost part is matched by the level's own levelIndex, while InitLevel and EnterGame are
        // given selectLevel, the position in the list; the two must not be swapped.
        if (game.losedLevels.Contains(new Level2(currConfig.levelIndex, partIndex)))
        {
            if (PlayPopup.CreatePopup(parent) is { } play)
            {
                play.InitLevel(restaurant, selectLevel, partIndex, currConfig, boosts);
                window.canShowDefault = false;
                TweenRunner.Default.DelayedCall(RemoveDelay, () =>
                {
                    // The window may already be gone when the delay ends, hence the check.
                    if (window != null) Destroy(window.gameObject);
                });
                return;
            }
            // Without the play popup the part is played straight away, so the way on never closes.
            EngineLog.Error($"The popup \"{PlayPopup.TemplateName}\" is missing; the lost part is entered directly.");
        }
        // A true result means the game is being entered and nothing is left to do here.
        // isRepeatLevel is true only for a finished level that SetPage offered for replay.
        if (Game.EnterGame(restaurant, selectLevel, partIndex, boosts, GameLogic.NoAdBoost, isRepeatLevel)) return;
        // No energy: the top-up, and the window back once it closes.
        if (Util.LoadPopup(BuyEnergyPopupName) is not { } template)
        {
            EngineLog.Error($"The popup \"{BuyEnergyPopupName}\" is missing; without energy the level cannot start.");
            return;
        }
        Instantiate(template, parent).GetComponent<PopupBase>()?.SetComplete(() => EventMgr.TriggerEvent(EventType.SHOW_HIDED_POPUP));
        // Hidden and not destroyed, so the event sent when the energy popup completes still has a
        // window to bring back.
        window.HideSelf();
    }

    public void OnFindClick() => EventMgr.TriggerEvent(EventType.FIND_LEVEL);

    /// <summary>After a won part: the star bar fills to the part just won, then <paramref name="onComplete"/> runs.</summary>
    public void ShowFill(Action onComplete)
    {
        // Parts 0 and 1 have no stretch of bar to fill, as SetPage gives 0 for up to one star, so
        // the callback runs at once.
        if (partIndex <= 1)
        {
            onComplete();
            return;
        }
        stars[0]?.SetActive(true);
        stars[1]?.SetActive(false);
        stars[2]?.SetActive(false);
        star_Fill.fillAmount = 0f;
        // Ends at 0.5, the value SetPage gives for two stars. The second star appears when the
        // fill ends, and onComplete follows 0.3 seconds later, about 0.6 seconds after the call.
        star_Fill.FillTo(0.5f, 0.3f).SetTarget(star_Fill).OnComplete(() =>
        {
            stars[1]?.SetActive(true);
            TweenRunner.Default.DelayedCall(0.3f, onComplete).SetTarget(this);
        });
    }

    public void OnGetReward(RewardBundle rewards, bool canshow)
    {
        // Keeps the boost counts in step with rewards received while the page exists; without a
        // save manager the event is ignored.
        if (Game.SaveManager is { } save) _boostItems.AddCounts(rewards, save.AccountData.boostData);
    }
}
