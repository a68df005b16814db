using System.Collections;
using System.Numerics;
using SDKTools;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>
/// The start screen: loads the bundles of the start list behind a progress bar, prepares the main screen in the
/// background for a player who owns a key, asks the host for unfinished orders, plays the title and offers the
/// start button. The tap leads a key owner to the main screen and a new player straight into the first level.
/// </summary>
public class StartPanel : Behaviour
{
    public const string TitleClip = "animation";
    public const string TitleLoopClip = "animation2";
    public const string StartMusic = "bgm_start";
    public const string ShowSound = "show";
    public const string ButtonSound = "popup";
    public const string AgeLimitPopupName = "AgeLimitPopup";
    public const string StartLogLine = "1";
    /// <summary>The share of the bar that the bundles fill; the background load of the main screen fills the rest.</summary>
    public const float BundleShare = 0.8f;
    /// <summary>The energy a new player's first level starts with.</summary>
    public const int FirstLevelEnergy = 5;

    // The panel is a tall picture that pans from the loading view (upper part) to the title view (lower part).
    const float LoadingY = -675f, DipY = -780f, TitleY = 700f;
    const float LogoX = 88f;
    static readonly float[] LogoBounce = [-386f, -321f, -351f, -343f];
    static readonly float[] LogoBounceTimes = [0.5f, 0.3f, 0.2f, 0.1f];
    const float BarStepSeconds = 0.02f;

    public bool canStartClick;
    public Button btn_Start = null!;
    public Button btn_Login = null!;
    public GameObject s_Progress = null!;
    public Image fill = null!;
    public RectTransform logo = null!;
    public Sprite? icon_L;
    public Sprite? icon_S;
    public Image mask = null!;
    public ClipPlayer rainbo = null!;
    public GameObject loadingImg = null!;
    public CanvasGroup rightGroup = null!;
    public float scale = 1f;
    readonly WaitForFixedUpdate _fixedUpdate = new();
    AsyncOperation? _operation;
    public bool canClickStartButton;

    TweenBase? _barTween;

    /// <summary>The share of the bar the bundles of the start list have filled so far.</summary>
    internal float LoadedShare { get; private set; }

    /// <summary>The background load of the main screen, held until the tap (null for a player without keys).</summary>
    public AsyncOperation? Operation => _operation;

    static GameManager Game => GameManager.Instance;

    static bool OwnsKey => Game.SaveManager.GameData.keyCount != 0;

    RectTransform Panel => gameObject.rectTransform;

    protected override void Start()
    {
        EngineLog.Info(StartLogLine);
        scale = 1f;
        var adapted = ScreenAdapt.Scale();
        if (adapted < 1f)
        {
            scale = adapted;
            Panel.localScale = new Vector3(scale, scale, 1f);
        }
        loadingImg.SetActive(false);
        rightGroup.alpha = 0f;
        btn_Login.onClick.AddListener(OnLoginClick);

        rainbo.Play(0, TitleClip, false);
        rainbo.Queue(0, TitleLoopClip, true);

        mask.color = mask.color.WithAlpha(0f);
        mask.raycastTarget = false;
        btn_Start.gameObject.SetActive(false);
        btn_Start.transform.localScale = Vector3.Zero;
        btn_Login.gameObject.SetActive(false);
        btn_Login.transform.localScale = Vector3.Zero;
        Panel.anchoredPosition = new Vector2(0f, LoadingY * scale);

        s_Progress.SetActive(false);
        s_Progress.SetActive(true);
        fill.fillAmount = BundleShare;
        logo.gameObject.SetActive(false);
        StartCoroutine(LoadAssetBundle());
    }

    protected override void OnDestroy() => SDKApiToolClass.getInstance().LastDiamond();

    IEnumerator LoadAssetBundle()
    {
        var bundles = AssetBundleMgr.Instance;
        var names = bundles.GetAssetBundleList();
        var share = names.Count == 0 ? 0f : BundleShare / names.Count;
        var loaded = 0f;
        foreach (var line in names)
        {
            // A list saved with Windows line ends leaves a carriage return on each name, and on its empty lines.
            var name = line.Replace("\r", "");
            if (name.Length == 0)
            {
                LoadedShare = loaded += share;
                continue;
            }
            if (bundles.HasBundle(name))
            {
                yield return _fixedUpdate;
                continue;
            }
            var request = bundles.LoadAssetbundleAsunc(name);
            if (request is not null)
            {
                while (!request.isDone)
                {
                    MoveBar(loaded + share * request.progress, BarStepSeconds);
                    yield return _fixedUpdate;
                }
            }
            // A failed load is logged and not kept; the bar still takes its share, so the screen goes on.
            bundles.Add(name, request?.assetBundle);
            LoadedShare = loaded += share;
            yield return _fixedUpdate;
        }

        if (OwnsKey)
        {
            yield return _fixedUpdate;
            SceneMgr.Instance.LoadSceneAsync(GameManager.MainScene,
                progress =>
                {
                    _barTween?.Kill();
                    fill.fillAmount = BundleShare + (1f - BundleShare) * progress;
                },
                Completion);
        }
        else
        {
            MoveBar(1f, 0.3f).OnComplete(() => Completion(null));
        }
    }

    TweenBase MoveBar(float end, float seconds)
    {
        _barTween?.Kill();
        _barTween = TweenRunner.Default.To(() => fill.fillAmount, v => fill.fillAmount = v, end, seconds).SetTarget(fill);
        return _barTween;
    }

    void Completion(AsyncOperation? operation)
    {
        _operation = operation;
        var progress = s_Progress.transform;
        TweenRunner.Default.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() => TarvoSDKManager.Instance.QueryPayOrderInfo())
            .Append(progress.ScaleTo(0f, 0.3f))
            .SetTarget(progress)
            .OnComplete(PanToTitle);
    }

    void PanToTitle()
    {
        TweenRunner.Default.DelayedCall(0.8f, () => AudioMgr.Instance.PlayMusic(StartMusic, true)).SetTarget(this);
        s_Progress.SetActive(false);
        logo.gameObject.SetActive(false);
        TweenRunner.Default.Sequence()
            .AppendInterval(0.1f)
            .Append(Panel.AnchorMoveYTo(DipY * scale, 0.5f).SetEase(Ease.OutSine))
            .Append(Panel.AnchorMoveYTo(TitleY * scale, 1.55f).SetEase(Ease.InOutQuint))
            .SetTarget(Panel)
            .OnComplete(ShowTitle);
    }

    void ShowTitle()
    {
        logo.anchoredPosition = new Vector2(LogoX * scale, 0f);
        logo.localScale = new Vector3(scale, scale, 1f);
        var picture = logo.GetComponent<Image>();
        if (picture != null)
        {
            picture!.sprite = icon_S;
            picture.SetNativeSize();
        }
        logo.gameObject.SetActive(true);
        AudioMgr.Instance.PlayEffect(ShowSound, false);
        if (picture != null)
        {
            var image = picture!;
            TweenRunner.Default.To(() => image.color, c => image.color = c, Color.white, 0.2f).SetTarget(image);
        }
        var bounce = TweenRunner.Default.Sequence();
        for (var i = 0; i < LogoBounce.Length; i++)
            bounce.Append(logo.AnchorMoveYTo(LogoBounce[i] * scale, LogoBounceTimes[i]).SetEase(Ease.Linear));
        bounce.SetEase(Ease.InOutSine).SetTarget(logo);

        btn_Start.gameObject.SetActive(true);
        var group = rightGroup;
        TweenRunner.Default.To(() => group.alpha, a => group.alpha = a, 1f, 0.35f).SetTarget(group);
        TweenRunner.Default.DelayedCall(0.8f, () => AudioMgr.Instance.PlayEffect(ButtonSound, false)).SetTarget(this);
        var button = btn_Start.transform;
        TweenRunner.Default.Sequence()
            .AppendInterval(0.8f)
            .Append(button.ScaleTo(1.1f, 0.3f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(0.9f, 0.15f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(1f, 0.08f).SetEase(Ease.InSine))
            .SetTarget(button)
            .OnComplete(StartButtonReady);
    }

    void StartButtonReady()
    {
        canClickStartButton = true;
        canStartClick = true;
        btn_Start.onClick.AddListener(OnStartClick);
    }

    /// <summary>The start tap: reports the start of play, then the main screen for a key owner or the first level for a new player.</summary>
    public void OnStartClick()
    {
        TarvoSDKManager.Instance.StartPlayingGame();
        mask.raycastTarget = true;
        if (OwnsKey)
        {
            var black = Color.black;
            var image = mask;
            TweenRunner.Default.To(() => image.color, c => image.color = c, black, 0.4f)
                .SetEase(Ease.Linear)
                .SetTarget(image)
                .OnComplete(ActivateMain);
        }
        else
        {
            Game.SaveManager.AccountData.energy = FirstLevelEnergy;
            Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, false);
        }
    }

    void ActivateMain()
    {
        if (_operation is not null)
        {
            _operation.allowSceneActivation = true;
            return;
        }
        // The keys came after the loading routine decided (a test fill); the main screen opens the ordinary way.
        Game.LoadSceneWithProgress(GameManager.MainScene);
    }

    void OnLoginClick() { }

    /// <summary>Lifts the mask and hides the loading picture.</summary>
    public void HideLoad()
    {
        mask.color = mask.color.WithAlpha(0f);
        mask.raycastTarget = false;
        mask.gameObject.SetActive(false);
        loadingImg.SetActive(false);
    }

    /// <summary>
    /// Unloads a scene opened beside this one, then lifts the mask. The engine opens one scene at a time, so there
    /// is never a second one to unload; the mask is lifted all the same.
    /// </summary>
    public void UnlockScene(string scene)
    {
        if (SceneManager.GetActiveScene().name != scene)
            EngineLog.Info($"No scene \"{scene}\" is open beside the start screen.");
        HideLoad();
    }

    /// <summary>Opens the age-rating notice over the start screen.</summary>
    public void ShowAgeLimit()
    {
        var template = Util.LoadPopup(AgeLimitPopupName);
        if (template is null)
        {
            EngineLog.Error($"The popup \"{AgeLimitPopupName}\" is missing.");
            return;
        }
        Instantiate(template, transform.parent);
    }

    /// <summary>Test fill: the first map played through up to the last level of its fifth restaurant.</summary>
    public void OnFillGameData()
    {
        var global = Game.GlobalValues;
        var data = new GameProgressData { currMap = 0 };
        data.keyCount = (global.GetMapConfig(FillRestaurant)?.totalKeyCount ?? 1) - 1;
        var map = new MapListData { currRestaurant = FillRestaurant };
        data.mapList.Add(map);
        var restaurants = global.MapLists.Count > 0 ? global.MapLists[0].restaurants : new List<int>();
        for (var i = 0; i < restaurants.Count; i++)
        {
            var record = new RestaurantData();
            if (global.GetMapConfig(restaurants[i]) is { } config) FillData(config, record, i == restaurants.Count - 1);
            map.restaurantList.Add(record);
        }
        Game.SaveManager.GameData = data;
        Game.SaveManager.SaveGameData();
    }

    const int FillRestaurant = 4;

    /// <summary>Fills one restaurant's record: every level won up to its key, every box open; the last restaurant stops at its last level.</summary>
    public static void FillData(MapConfig config, RestaurantData data, bool isLast)
    {
        data.isUnlocked = true;
        foreach (var level in config.configs)
        {
            var part = LevelDebug.GetPart(level);
            if (part > 0) data.levels.Add(part);
        }
        var count = config.configs.Length;
        for (var b = 0; b < config.boxes.Length; b++)
        {
            var box = new BoxData { isBoxOpen = true };
            var levels = config.boxes[b].configs;
            for (var l = 0; l < levels.Length; l++)
            {
                if (isLast && b == config.boxes.Length - 1 && l == levels.Length - 1)
                {
                    box.levels.Add(0);
                    data.currLevelIndex = count;
                }
                else box.levels.Add(LevelDebug.GetPart(levels[l]));
                count++;
            }
            data.boxDataList.Add(box);
        }
        if (!isLast)
        {
            data.currLevelIndex = count;
            data.isResBoxOpen = true;
        }
    }
}
