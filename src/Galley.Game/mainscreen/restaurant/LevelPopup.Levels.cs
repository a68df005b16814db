/*
 * Builds the scrolling level grid from the restaurant's config and saved progress, then plays the
 * changes a win or an opened box makes to it. A cell is addressed by one list position, which runs
 * through the main levels, then the levels of each passed box, then the box on show; dividing by
 * LevelItem.Cells gives the row, the remainder the cell. InitLevelScroll has to run first, as it
 * creates the row list and layout; a won key then travels through KeyFlight and KeyLanded to
 * FindLevel and CheckGuide. Opening a box goes from UnlockCurrentBox to PayBox, and on to
 * UnlockBoxAnim for a key box or PassFinalBox for the final one. These steps share boxPosition,
 * currLockedBox and opening across delayed callbacks, so their order matters.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>The level grid of the window: levels and key boxes, the won level's return, box openings and the level suggestion.</summary>
public partial class LevelPopup
{
    public const string KeySound = "key_collect";
    public const string BoxSound = "chapter_box";
    public const string BoxRewardScene = "levelbox";
    public const string BoxRewardReason = "level";

    /// <summary>One level of the grid in list order: its config and its saved stars.</summary>
    readonly record struct Listed(LevelConfig Config, List<int> Stars, int At);

    /// <summary>
    /// Measured from the scroll content in InitLevelScroll before a row exists; AddRow places rows
    /// and resizes the content by it.
    /// </summary>
    GridMetrics levelLayout;
    /// <summary>The list position of the box cell on show (a key box or the final box); -1 when none.</summary>
    int boxPosition = -1;
    /// <summary>A box opening is under way; a second request for it is dropped.</summary>
    bool opening;
    /// <summary>List positions that the grid shows as levels.</summary>
    int listedLevels;

    /// <summary>
    /// Grows the grid until it reaches the position's row, so asking is enough to create it: on an
    /// empty grid, position 2 * Cells adds three rows. Code that must not add rows indexes
    /// _levelItems itself, as Select does.
    /// </summary>
    LevelItem Row(int position)
    {
        var rowIndex = position / LevelItem.Cells;
        while (_levelItems.Count <= rowIndex) AddRow();
        return _levelItems[rowIndex];
    }

    /// <summary>
    /// Clones the hidden template row inside the content. The row's index and place come from the
    /// count before it joins the list, while the content is fitted to the count after.
    /// </summary>
    void AddRow()
    {
        var content = levelScroll.content!;
        var template = content.Find(ItemName)!.gameObject;
        var row = Instantiate(template, content).GetComponent<LevelItem>()!;
        row.gameObject.SetActive(true);
        row.SetIndex(_levelItems.Count);
        levelLayout.Place(row.gameObject.rectTransform, _levelItems.Count);
        // Selecting a cell reaches the detail page through this listener; Select also invokes it
        // directly.
        if (levelPage != null) row.onItemSelected.AddListener(levelPage.SetPage);
        _levelItems.Add(row);
        levelLayout.Fit(content, _levelItems.Count);
    }

    /// <summary>Stars of a level before the current one, never outside one to three (a replay counts its wins on).</summary>
    static int WonStars(List<int> stars, int at) => Math.Clamp(at < stars.Count ? stars[at] : 0, 1, LevelConfig.PartCount);

    /// <summary>
    /// Lengthens a saved star list in place with zeros, meaning not won, and never shortens it; a
    /// list of 3 padded to 5 gains two zeros.
    /// </summary>
    static void Pad(List<int> stars, int count)
    {
        while (stars.Count < count) stars.Add(0);
    }

    /// <summary>
    /// Returns the live saved record, filling gaps on the way: missing entries up to this box are
    /// added, and a null entry or null level list is replaced. Even a mere read can therefore
    /// change the save data, and callers set isBoxOpen straight on the result.
    /// </summary>
    BoxData BoxRecord(int box)
    {
        while (_data.boxDataList.Count <= box) _data.boxDataList.Add(new BoxData());
        var record = _data.boxDataList[box] ??= new BoxData();
        record.levels ??= new List<int>();
        return record;
    }

    /// <summary>Whether a key box's levels are listed: its keys are there and it was opened.</summary>
    bool IsBoxPassed(int box) => Keys >= _mapConfig!.boxes[box].totalKeyCount && BoxRecord(box).isBoxOpen;

    static int Keys => Saves.GameData.keyCount;

    /// <summary>
    /// Lays the whole grid out anew from position 0. The local p is the running list position, and
    /// it must advance exactly as Reachable yields levels, because FindLevel turns its own count
    /// back into cells.
    /// </summary>
    void InitLevelScroll()
    {
        var content = levelScroll.content!;
        content.Find(ItemName)!.gameObject.SetActive(false);
        levelLayout = GridMetrics.Of(content);
        _levelItems = new List<LevelItem>();
        currLockedBox = 0;
        boxPosition = -1;
        levelLayout.Fit(content, 0);
        if (_mapConfig is null) return;

        var flight = KeyFlightPending();
        var win = Values.WinGameData;
        // Stays -1 unless the last win belongs to this restaurant; no cell matches -1, so no win
        // animation starts.
        var lastPlayed = win is not null && win.lastPlayedLevel.resIndex == selectIndex ? win.lastPlayedLevel.levelIndex : -1;
        Transform? flyingKey = null;
        var p = 0;
        Pad(_data.levels, _mapConfig.configs.Length);
        foreach (var config in _mapConfig.configs)
            SetLevelCell(new Listed(config, _data.levels, p), p++, lastPlayed, flight, ref flyingKey);

        var total = _mapConfig.boxes.Length;
        var stopped = false;
        for (var b = 0; b < total; b++)
        {
            var box = _mapConfig.boxes[b];
            var record = BoxRecord(b);
            Pad(record.levels, box.configs.Length);
            // The first box not passed ends the list: its cell takes position p, and neither later
            // boxes nor the final box are shown. If all are passed, currLockedBox keeps 0, whose
            // record is open, and BoxReady therefore judges the final box.
            if (!IsBoxPassed(b))
            {
                currLockedBox = b;
                // The saved count already includes the key in flight, so the box shows one less
                // until it lands: with 5 saved it reads 4, and KeyLanded redraws it with 5.
                PlaceBox(p, flyingKey is null ? Keys : Keys - 1, box.totalKeyCount);
                stopped = true;
                break;
            }
            for (var i = 0; i < box.configs.Length; i++)
                SetLevelCell(new Listed(box.configs[i], record.levels, i), p++, lastPlayed, flight, ref flyingKey);
        }
        listedLevels = p;
        finalBoxPosition = -1;
        if (!stopped && !_data.isResBoxOpen)
        {
            finalBoxPosition = p;
            PlaceBox(p, flyingKey is null ? Keys : Keys - 1, _mapConfig.totalKeyCount);
        }

        var lastRow = _levelItems.Count - 1;
        // A flight makes its own selection once the key has landed. Without one, a full key box is
        // scrolled into view on the last row. If win data is still present, nothing is chosen
        // here, since the star animation started in SetLevelCell hands OnFindLevel to the page.
        if (flyingKey is not null) KeyFlight(flyingKey, lastPlayed, stopped);
        else if (stopped && Keys >= _mapConfig.boxes[currLockedBox].totalKeyCount) FindLevel(lastRow);
        else if (Values.WinGameData is null) FindLevel(-1);
    }

    /// <summary>
    /// Draws the box as the last cell of the grid and hides the rest of its row, which would
    /// otherwise show unused template cells. While holdBoxOpen is set the box may not open itself,
    /// because a tutorial's tap is to do it.
    /// </summary>
    void PlaceBox(int position, int keys, int threshold)
    {
        boxPosition = position;
        var row = Row(position);
        var cell = position % LevelItem.Cells;
        row.SetBox(cell, keys, threshold, selfOpen: !holdBoxOpen);
        for (var k = cell + 1; k < LevelItem.Cells; k++) row.HideCell(k);
    }

    /// <summary>
    /// Draws one level by comparing its position with the saved current index: equal is current,
    /// greater is locked, smaller is won. Only a won cell that was also the last one played goes on
    /// to the win animation.
    /// </summary>
    void SetLevelCell(Listed level, int p, int lastPlayed, bool flight, ref Transform? flyingKey)
    {
        var row = Row(p);
        var cell = p % LevelItem.Cells;
        var label = LevelItem.Label(level.Config.levelIndex);
        var cur = _data.currLevelIndex;
        if (p == cur)
        {
            row.SetCurrLevel(cell, label, _LevelSprites.currBag);
            return;
        }
        if (p > cur)
        {
            row.SetLocked(cell, label, _LevelSprites.lockedBag);
            return;
        }
        var s = WonStars(level.Stars, level.At);
        // Parts are counted from 0 and s stars mean parts 0 to s - 1 are won, so the key is still
        // to win when its part is at least s. With the key in part 1, one star shows it and two
        // hide it; FindIndex gives -1 when no part has a key.
        var keyPart = Array.FindIndex(level.Config.levelParts, part => part is { reward.hasKey: true });
        var showKey = keyPart >= 0 && keyPart >= s;
        var stars = level.Config.isRepeat && s == LevelConfig.PartCount ? _LevelSprites.Stars(LevelSprites.RepeatStars) : _LevelSprites.Stars(s - 1);
        row.SetUnlock(cell, label, _LevelSprites.unlockBag, stars, showKey);
        if (p != lastPlayed) return;
        // The key's transform is handed back for InitLevelScroll to launch after the box has been
        // placed, as the flight needs the box's cell to land on. Win data is kept until KeyLanded
        // clears it.
        if (flight)
        {
            flyingKey = row.GetKey(cell);
            Select(p);
            return;
        }
        ScrollToCurrentLevel(p / LevelItem.Cells, 0);
        Select(p);
        row.ShowStarAnim(cell);
        // The win data is cleared only after the star animation has begun, and the page fills 0.1
        // s later, 0.3 s after this point in all.
        TweenRunner.Default.DelayedCall(0.2f, () =>
        {
            Values.ResetWinData();
            TweenRunner.Default.DelayedCall(0.1f, () => levelPage.ShowFill(OnFindLevel)).SetTarget(this);
        }).SetTarget(this);
    }

    /// <summary>The key of the level just won flies over the grid into the box it counts for.</summary>
    void KeyFlight(Transform key, int lastPlayed, bool keyBox)
    {
        // Blocks input for the whole flight. KeyLanded does not lift the mask itself; the
        // CheckGuide it schedules does, at once or at the end of a tutorial.
        if (mask != null) mask!.SetActive(true);
        ScrollToCurrentLevel(lastPlayed / LevelItem.Cells, 0);
        key.gameObject.SetActive(true);
        if (keyBox) AudioMgr.Instance.PlayEffect(KeySound, false);
        var spark = key.Find("KeySpark");
        // The spark moves from the key to the cell so that it stays at the starting place and
        // outlives the key, which KeyLanded destroys.
        if (spark is not null && key.parent is { } cell) spark.SetParent(cell, true);
        var boxRow = Row(boxPosition);
        var boxCell = boxRow.items[boxPosition % LevelItem.Cells];
        // Aims at the icon in the box's progress display, or at the whole cell when there is none.
        var landing = boxCell.Find("Progress/Icon") ?? boxCell;
        var threshold = keyBox ? _mapConfig!.boxes[currLockedBox].totalKeyCount : _mapConfig!.totalKeyCount;
        var runner = TweenRunner.Default;
        runner.DelayedCall(0.6f, () =>
        {
            if (!keyBox) AudioMgr.Instance.PlayEffect(KeySound, false);
            if (spark?.GetComponent<ParticleEmitter>() is { } sparks)
            {
                sparks.gameObject.SetActive(true);
                sparks.Restart();
                sparks.Play();
            }
            // Lifts the key out of the scrolled content, keeping its world position, so that the
            // scroll to the last row does not carry it along. This has to come before that scroll.
            if (levelScroll.transform.parent is { } above) key.SetParent(above, true);
            var lifted = key.position + new Vector3(0.1f, 0.1f, 0.1f);
            runner.DelayedCall(0.4f, () =>
            {
                ScrollToCurrentLevel(_levelItems.Count - 1, 0.3f);
                // Each Join runs beside the Append before it: 0.3 s growing and rising, then 0.3 s
                // shrinking and falling. With the delays of 0.6 s and 0.4 s, the key lands about
                // 1.6 s after the flight began.
                runner.Sequence()
                    .Append(key.ScaleTo(2f, 0.3f))
                    .Join(key.MoveTo(lifted, 0.3f).SetEase(Ease.OutQuad))
                    .Append(key.ScaleTo(1f, 0.3f))
                    .Join(key.MoveTo(landing.position, 0.3f).SetEase(Ease.InQuad))
                    .SetTarget(key)
                    .OnComplete(() => KeyLanded(key, landing, spark, threshold, keyBox));
            }).SetTarget(this);
        }).SetTarget(this);
    }

    void KeyLanded(Transform key, Transform landing, Transform? spark, int threshold, bool keyBox)
    {
        AudioMgr.Instance.PlayEffect(KeySound, false);
        var star = key.Find("KeyStar");
        if (star is not null && levelScroll.content is { } content)
        {
            // The star burst is moved to the content before the key is destroyed, or it would
            // vanish with its parent.
            star.SetParent(content, true);
            star.gameObject.SetActive(true);
            if (star.GetComponent<ParticleEmitter>() is { } burst)
            {
                burst.Restart();
                burst.Play();
            }
        }
        Destroy(key.gameObject);
        TweenRunner.Default.Sequence()
            .Append(landing.ScaleTo(1.1f, 0.1f))
            .Append(landing.ScaleTo(1f, 0.1f))
            .SetTarget(landing);
        // The tutorial choice is read again now that the key has landed, and before the box is
        // redrawn: a full box drawn with selfOpen on could open ahead of the tutorial that points
        // at it.
        holdBoxOpen = HoldsBox(ChooseGuide(levelTabOn: true));
        Row(boxPosition).SetBox(boxPosition % LevelItem.Cells, Keys, threshold, selfOpen: !holdBoxOpen);
        TweenRunner.Default.DelayedCall(0.5f, () =>
        {
            spark?.gameObject.SetActive(false);
            star?.gameObject.SetActive(false);
            Values.ResetWinData();
            // A box that is full and still closed keeps the view on the last row; otherwise
            // FindLevel gets -1 and scrolls to the level it picks. CheckGuide follows 0.3 s later,
            // after that scroll.
            var full = Keys >= threshold && !(keyBox ? BoxRecord(currLockedBox).isBoxOpen : _data.isResBoxOpen);
            FindLevel(full ? _levelItems.Count - 1 : -1);
            TweenRunner.Default.DelayedCall(0.3f, CheckGuide).SetTarget(this);
        }).SetTarget(this);
    }

    /// <summary>A box is opening: its reward and the levels it opens are still to come.</summary>
    public bool IsBoxOpening => opening;

    /// <summary>The box on show holds all its keys and is neither open nor opening: a tap on it opens it.</summary>
    public bool BoxReady
    {
        get
        {
            if (_mapConfig is null || opening || boxPosition < 0) return false;
            // A closed record at currLockedBox means a key box is on show. An index past the last
            // box, or a record already open, means the final box, with the restaurant's own key
            // total as threshold.
            var keyBox = currLockedBox < _mapConfig.boxes.Length && !BoxRecord(currLockedBox).isBoxOpen;
            var threshold = keyBox ? _mapConfig.boxes[currLockedBox].totalKeyCount : _mapConfig.totalKeyCount;
            return Keys >= threshold && (keyBox || !_data.isResBoxOpen);
        }
    }

    /// <summary>
    /// Opens the box on show (on <c>LEVEL_OPEN_BOX</c>): only a full box that is not open yet, and only once; a
    /// second request while it opens, or for a box still short of keys, is dropped.
    /// </summary>
    public void UnlockCurrentBox()
    {
        if (_mapConfig is null || opening || boxPosition < 0) return;
        var keyBox = currLockedBox < _mapConfig.boxes.Length && !BoxRecord(currLockedBox).isBoxOpen;
        var threshold = keyBox ? _mapConfig.boxes[currLockedBox].totalKeyCount : _mapConfig.totalKeyCount;
        if (!BoxReady)
        {
            EngineLog.Info($"Box {currLockedBox} of restaurant {selectIndex} is not full yet ({Keys}/{threshold}); it stays closed.");
            return;
        }
        // Must be set along with the open flag: once a key box is marked open, the test in
        // BoxReady falls through to the final box and could answer true. It stays set until
        // UnlockBoxAnim finishes or PassFinalBox starts.
        opening = true;
        if (keyBox) BoxRecord(currLockedBox).isBoxOpen = true;
        else
        {
            _data.isResBoxOpen = true;
            // One past the last key box, which is the number PayBox uses to find the final box's
            // reward: with key boxes 0 to 2 it is 3.
            currLockedBox = _mapConfig.boxes.Length;
        }
        // The opening is saved before the animation and the reward, so a window built later
        // already finds the box open.
        Saves.SaveGameData();
        if (mask != null) mask!.SetActive(true);

        var position = boxPosition;
        var row = Row(position);
        var cell = position % LevelItem.Cells;
        AudioMgr.Instance.PlayEffect(BoxSound, false);
        row.boxAnims[cell]?.Play(0, LevelItem.BoxOpening, false);
        var runner = TweenRunner.Default;
        // The box's cell is hidden as the burst starts, and the reward follows 0.3 s after that.
        runner.DelayedCall(0.3f, () =>
        {
            if (row.boxBooms[cell] is { } boom)
            {
                boom.gameObject.SetActive(true);
                boom.Restart();
                boom.Play();
            }
            row.items[cell].gameObject.SetActive(false);
        }).SetTarget(this);
        runner.DelayedCall(0.6f, () => PayBox(keyBox)).SetTarget(this);
    }

    /// <summary>
    /// Loads the reward by restaurant and box number, shows it and continues in Claimed. The window
    /// hides itself behind the reward popup, so both branches of Claimed must bring it back or, for
    /// the current restaurant, replace it.
    /// </summary>
    void PayBox(bool keyBox)
    {
        var bundle = new RewardBundle();
        var asset = DesignerDataCatalog.LevelBoxRewardAsset(currLockedBox);
        var config = AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.LevelBoxRewardBundle(selectIndex))?.LoadAsset<LevelBoxRewardConfig>(asset);
        void Claimed()
        {
            if (keyBox)
            {
                ShowView();
                TweenRunner.Default.DelayedCall(0.3f, UnlockBoxAnim).SetTarget(this);
            }
            else PassFinalBox();
        }
        // A missing reward still runs Claimed; without that, opening and the mask would stay set
        // and the window would accept no more input.
        if (config is null)
        {
            EngineLog.Error($"The box reward \"{DesignerDataCatalog.LevelBoxRewardBundle(selectIndex)}/{asset}\" is missing; the box opens with nothing in it.");
            Claimed();
            return;
        }
        // Entries of the same type add up: 2 and 3 of one boost become 5, where a plain assignment
        // would keep only the last.
        foreach (var reward in config.rewards) bundle[reward.type] = bundle.GetValueOrDefault(reward.type) + reward.num;
        TarvoSDKManager.Instance.OnGetBoosts(BoxRewardScene, BoxRewardReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(Claimed);
        HideSelf();
    }

    /// <summary>The opened box's levels enter one by one where the box was, and the next box takes the place after them.</summary>
    public void UnlockBoxAnim()
    {
        if (_mapConfig is null || currLockedBox >= _mapConfig.boxes.Length) return;
        // The window's own showing lifted its blocker; the reveal holds it until its last cell is in.
        if (mask != null) mask!.SetActive(true);
        var box = _mapConfig.boxes[currLockedBox];
        // The box's own cell becomes the first new level. A box at position 12 with four levels
        // fills 12 to 15, and the next box goes to 16.
        var p = boxPosition;
        var cur = _data.currLevelIndex;
        var sequence = TweenRunner.Default.Sequence().SetTarget(this);
        sequence.AppendInterval(0.6f);
        for (var i = 0; i < box.configs.Length; i++)
        {
            var at = p + i;
            var level = box.configs[i];
            // Each callback captures its own at and level, declared inside the loop; capturing i
            // would give them all its final value. Row adds further rows as the reveal reaches
            // them.
            sequence.AppendCallback(() =>
            {
                var row = Row(at);
                var cell = at % LevelItem.Cells;
                if (at == cur)
                {
                    row.ShowSetCurrent(cell, level.levelIndex, _LevelSprites.currBag);
                    if (row.items[cell].GetComponent<MyClickEvent>() is { } click) Destroy(click);
                    Select(at);
                }
                else if (at < cur) row.SetUnlock(cell, LevelItem.Label(level.levelIndex), _LevelSprites.unlockBag, _LevelSprites.Stars(0), false);
                else row.ShowSetLocked(cell, level.levelIndex, _LevelSprites.lockedBag);
            });
            sequence.AppendInterval(0.1f);
        }
        // Runs after the last cell, 1.0 s in for four levels (0.6 + 4 * 0.1). currLockedBox moves
        // on only here because it names the opened box until then, and boxPosition stays -1 if no
        // further box is placed.
        sequence.AppendCallback(() =>
        {
            var next = p + box.configs.Length;
            listedLevels = next;
            opening = false;
            currLockedBox += 1;
            boxPosition = -1;
            if (currLockedBox < _mapConfig.boxes.Length) PlaceBox(next, Keys, _mapConfig.boxes[currLockedBox].totalKeyCount);
            else if (!_data.isResBoxOpen) PlaceBox(next, Keys, _mapConfig.totalKeyCount);
            if (mask != null) mask!.SetActive(false);
        });
    }

    /// <summary>
    /// The final box's reward was claimed: the current restaurant hands the player on to the next one; an older
    /// restaurant only loses the box's cell.
    /// </summary>
    void PassFinalBox()
    {
        opening = false;
        TarvoSDKManager.Instance.PassRestaurant(Values.SelectRestaurant);
        var maps = Saves.GameData.mapList;
        var map = Values.SelectMap;
        var local = Game.LocalResIndex(Values.SelectRestaurant);
        // In the map's current restaurant the event carries the next local index and this window
        // is destroyed, so the return keeps the grid code below from running on it.
        if (map < maps.Count && local == maps[map].currRestaurant)
        {
            EventMgr.TriggerEvent(EventType.CLICK_RESTAURANT, maps[map].currRestaurant + 1);
            Destroy(gameObject);
            return;
        }
        ShowView();
        var position = boxPosition;
        boxPosition = -1;
        if (position >= 0)
        {
            var rowIndex = position / LevelItem.Cells;
            // A box in a later cell shares its row with levels, so only the cell is hidden. In
            // cell 0 it had the row to itself, as PlaceBox hid the rest, and the whole row goes so
            // that no blank space is left to scroll to.
            if (position % LevelItem.Cells != 0) _levelItems[rowIndex].HideCell(position % LevelItem.Cells);
            else if (rowIndex == _levelItems.Count - 1)
            {
                Destroy(_levelItems[rowIndex].gameObject);
                _levelItems.RemoveAt(rowIndex);
                levelLayout.Fit(levelScroll.content!, _levelItems.Count);
            }
        }
        FindLevel(-1);
        if (mask != null) mask!.SetActive(false);
    }

    /// <summary>
    /// Selects the level to play next and scrolls to it (or to row <paramref name="target"/>): the first level not
    /// played yet, else one with a key still to win, one with one or two stars, or a repeatable one.
    /// </summary>
    public void FindLevel(int target)
    {
        if (_mapConfig is null) return;
        levelPage.canSetPage = true;
        int? key = null, one = null, two = null, repeat = null;
        var walked = 0;
        // The walk counts positions as InitLevelScroll does. It keeps the first match of each
        // kind, and the first level without stars ends it at once, whatever was noted before.
        foreach (var (config, stars, at) in Reachable())
        {
            var p = walked++;
            var s = at < stars.Count ? stars[at] : 0;
            if (s == 0)
            {
                Select(p);
                ScrollToCurrentLevel(target == -1 ? p / LevelItem.Cells : target, 0.3f);
                canClickPlay = true;
                return;
            }
            // Searches only the parts not yet won, from index s on. A level with one star and its
            // key in part 2 qualifies; with three stars there is nothing left to search.
            if (key is null && s <= 2)
                for (var part = s; part <= 2 && part < config.levelParts.Length; part++)
                    if (config.levelParts[part] is { reward.hasKey: true })
                    {
                        key = p;
                        break;
                    }
            if (s == 1) one ??= p;
            if (s == 2) two ??= p;
            if (config.isRepeat) repeat ??= p;
        }
        // Kind outranks list order: with two stars at position 3 and one star at position 7, and
        // no key to win, position 7 is chosen.
        var chosen = key ?? one ?? two ?? repeat;
        var finalFull = Keys >= _mapConfig.totalKeyCount && !_data.isResBoxOpen;
        if (chosen is { } pick) Select(pick);
        // A full final box wins the scroll but not the selection. Its cell follows the last listed
        // level, so its position equals the number walked, and target is ignored.
        if (finalFull) ScrollToCurrentLevel(walked / LevelItem.Cells, 0.3f);
        else if (chosen is { } c) ScrollToCurrentLevel(target == -1 ? c / LevelItem.Cells : target, 0.3f);
        canClickPlay = true;
    }

    /// <summary>The levels the grid lists, in order: the main levels, then each open box's, up to the first box not open.</summary>
    IEnumerable<Listed> Reachable()
    {
        // Runs lazily while FindLevel enumerates, so an early return there leaves later boxes
        // unread. Needs a loaded _mapConfig, which FindLevel checks first.
        Pad(_data.levels, _mapConfig!.configs.Length);
        for (var i = 0; i < _mapConfig.configs.Length; i++) yield return new Listed(_mapConfig.configs[i], _data.levels, i);
        for (var b = 0; b < _mapConfig.boxes.Length; b++)
        {
            var record = BoxRecord(b);
            if (!record.isBoxOpen) yield break;
            Pad(record.levels, _mapConfig.boxes[b].configs.Length);
            for (var i = 0; i < _mapConfig.boxes[b].configs.Length; i++) yield return new Listed(_mapConfig.boxes[b].configs[i], record.levels, i);
        }
    }

    /// <summary>Selects the cell of list position <paramref name="p"/>; selected already, the page is shown again.</summary>
    void Select(int p)
    {
        var rowIndex = p / LevelItem.Cells;
        if (rowIndex >= _levelItems.Count) return;
        var row = _levelItems[rowIndex];
        if (row.ToggleOf(p % LevelItem.Cells) is not { } toggle) return;
        // Setting a toggle that is already on changes nothing and so would raise no event; the
        // listeners are called directly instead. A position beyond the existing rows or without a
        // toggle was dropped above.
        if (toggle.isOn) row.onItemSelected.Invoke(p);
        else toggle.isOn = true;
    }
}
