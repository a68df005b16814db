using System.Collections;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// Brings the customers of a level part: deals every customer's order when the scene starts, seats customers
/// on free seats with free skins on a fixed rhythm, hands a served dish to the most impatient customer who
/// ordered it, applies candy, cake and refills, and ends the level when nobody is left.
/// </summary>
public partial class CustomerMgr : Behaviour
{
    /// <summary>Order-list entry of the gold pack.</summary>
    public const int GoldPack = -1;
    /// <summary>Order-list entry of the silver pack.</summary>
    public const int SliverPack = -2;
    /// <summary>No order list holds more entries than this.</summary>
    public const int MaxEntries = 3;
    public const float FirstArrivalDelay = 2f;
    public const float ArrivalGap = 4f;
    /// <summary>Restaurants from this index on bring customers faster.</summary>
    public const int FastArrivalsFrom = 10;
    public const float FastArrivalGap = 3.5f;
    /// <summary>The second customer of the very first level walks in faster, for the first tutorial.</summary>
    public const float TutorialSpeed = 300f;
    public const float DefaultSpeed = 260f;
    public const float CakeLockOut = 1f;
    public const float TutorialSeatDelay = 0.02f;
    /// <summary>The silver pack's record is made from this progress level on.</summary>
    public const int SilverFromLevel = 17;
    /// <summary>The gold pack can reach customers from this game level on.</summary>
    public const int GoldFromLevel = 6;
    public const string SpawnerName = "CreateCustomers";

    /// <summary>Customers still to arrive, as the level display shows them.</summary>
    static readonly PerWorld<int> shownCustomerCount = new(0);

    /// <summary>The customers left to come as the level display shows them.</summary>
    public static int viewCustomerCount
    {
        get => shownCustomerCount.Value;
        set => shownCustomerCount.Value = value;
    }

    // ---- set in the level scene ----

    /// <summary>Walking speed of customers, in layout units per second.</summary>
    public float speed = DefaultSpeed;
    /// <summary>Free customer skins; a worn skin is out of the list, so no two customers on screen look alike.</summary>
    public List<AnimationSet> characterAnims = new();
    /// <summary>The customer template: an inactive object whose copies become customers beside it.</summary>
    public GameObject? characterObj;
    /// <summary>The seats, filled in this order.</summary>
    public CharacterPos[] positions = Array.Empty<CharacterPos>();
    public float CREATE_DELTA_TIME = ArrivalGap;

    // ---- run-time state ----

    [NonSerialized] List<Character?>? _characters;
    [NonSerialized] bool isUsingCake;
    [NonSerialized] int customerCount;
    [NonSerialized] List<int> foods = new();
    [NonSerialized] List<List<int>> customerFoods = new();
    [NonSerialized] List<List<int>> timerFoods = new();
    [NonSerialized] TargetType _type;
    [NonSerialized] bool isPause;
    [NonSerialized] bool hasGoldPack;
    [NonSerialized] bool hasSliverPack;
    [NonSerialized] float countPerPersion;
    [NonSerialized] int randomStart;
    [NonSerialized] WaitForFixedUpdate fixedUpdate = new();
    [NonSerialized] WaitForSeconds? createCus;
    [NonSerialized] Coroutine? spawner;

    [NonSerialized] readonly EventSubscription listeners = new();

    public int CustomerCount => customerCount;
    public IReadOnlyList<Character?> Characters => (IReadOnlyList<Character?>?)_characters ?? Array.Empty<Character?>();
    public IReadOnlyList<int> Pool => foods;
    public IReadOnlyList<List<int>> CustomerFoods => customerFoods;
    public IReadOnlyList<List<int>> TimerFoods => timerFoods;
    public TargetType Type => _type;
    public bool IsUsingCake => isUsingCake;
    public bool HasGoldPackDue => hasGoldPack;
    public bool HasSliverPackDue => hasSliverPack;
    public float CountPerPersion => countPerPersion;

    static LevelPart? Part => KitchenLevel.Logic?.LevelConfig;

    protected override void Start()
    {
        CREATE_DELTA_TIME = (KitchenLevel.Logic?.Index.resIndex ?? 0) < FastArrivalsFrom ? ArrivalGap : FastArrivalGap;
        AddListeners();
        _type = TargetOf(Part);
        if (CustomerLinks.ProgressLevel.Value() >= SilverFromLevel && CustomerLinks.Gift is { surpriseSilverData: null } gift)
        {
            gift.surpriseSilverData = new SurpriseSilverData();
            CustomerLinks.Save?.SaveGameData();
        }
        InitFoodList();
    }

    protected override void OnDestroy() => listeners.Dispose();

    /// <summary>The goal kind of a level part: coins, else dishes, else hearts, else coins.</summary>
    public static TargetType TargetOf(LevelPart? part)
    {
        var goal = part?.winTarget;
        if (goal is null) return TargetType.GetCoins;
        if (goal.coin >= 1) return TargetType.GetCoins;
        if (goal.dishCount > 0) return TargetType.GetDishes;
        if (goal.likesCount > 0) return TargetType.GetLikes;
        return TargetType.GetCoins;
    }

    void AddListeners() => listeners
        .On(EventType.START_GAME, StartGame)
        .On(EventType.GAME_CHECK_CUSTOMER_OVER, OnCheckCustomerOver)
        .On(EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS, LeaveAllCustomer)
        .On<FSMSystem, Food, GameObject>(EventType.SEND_FOOD_TO_CUSTOMER, OnGetFood)
        .On<FSMSystem, Food, GameObject>(EventType.AUTO_SEND_FOOD_TO_CUSTOMER, OnAutoGetFood)
        .On<bool>(EventType.GAME_PAUSE_COUNTINUE, OnPasueOrContinue)
        .On<int>(EventType.ADD_CUSTOMER, OnAddMoreCustomer)
        .On<AnimationSet>(EventType.RECYCLE_CHARACTER_ANIM, RecycleCharaterAnim)
        .On(EventType.FILL_ALL_CUSTOMER_PROGRESS, FillAllCustomerProgress);

    /// <summary>The level starts: a fresh customer list, and the spawner unless a level tutorial will start it.</summary>
    public void StartGame()
    {
        isUsingCake = false;
        _characters = new List<Character?>();
        if (!TutorialHoldsSpawner()) spawner = StartCoroutine(CreateCustomers());
    }

    /// <summary>The level tutorial due at this start seats its own first customer and starts the spawner when it is done with it.</summary>
    public static bool TutorialHoldsSpawner(int progressLevel, GameLogic? logic, TimeData? time) =>
        logic is not null && time is not null
        && LevelTutorials.Due(progressLevel, logic.CurrentLevel, logic.Index, time) is { HoldsSpawner: true } row && row.FitsKitchen(logic.Index);

    bool TutorialHoldsSpawner() => CustomerLinks.LevelTutorials.Value() &&
        TutorialHoldsSpawner(CustomerLinks.ProgressLevel.Value(), KitchenLevel.Logic, CustomerLinks.TimeRecord);

    /// <summary>The spawner, started by a tutorial that held it back; a spawner already running is left alone.</summary>
    public void StartSpawner()
    {
        if (spawner is not null) return;
        spawner = StartCoroutine(CreateCustomers());
    }

    public void OnPasueOrContinue(bool paused) => isPause = paused;

    /// <summary>A continue bought more customers: count them in and restart the spawner (which waits its first delay again).</summary>
    public void OnAddMoreCustomer(int count)
    {
        if (spawner is not null) StopCoroutine(spawner);
        customerCount += count;
        viewCustomerCount = customerCount;
        EventMgr.TriggerEvent(EventType.GAME_CURRENT_CUSTOMER, viewCustomerCount);
        spawner = StartCoroutine(CreateCustomers());
    }

    /// <summary>A customer who walked out hands its skin back.</summary>
    public void RecycleCharaterAnim(AnimationSet skin)
    {
        if (skin is not null && !characterAnims.Contains(skin)) characterAnims.Add(skin);
    }

    // ---- arrivals ----

    /// <summary>The spawner: after a first delay, one customer every gap while customers are left (for ever on timed levels).</summary>
    public IEnumerator CreateCustomers()
    {
        createCus = new WaitForSeconds(CREATE_DELTA_TIME);
        yield return new WaitForSeconds(FirstArrivalDelay);
        if (customerCount > 0)
        {
            while (customerCount > 0)
            {
                if (isPause)
                {
                    yield return fixedUpdate;
                    continue;
                }
                if (SeatCustomer(ArrivalSpeed())) customerCount--;
                yield return createCus;
            }
        }
        else
        {
            while (true)
            {
                if (isPause)
                {
                    yield return fixedUpdate;
                    continue;
                }
                SeatCustomer(speed);
                yield return createCus;
            }
        }
    }

    float ArrivalSpeed()
    {
        var part = Part;
        var tutorialSecond = CustomerLinks.ProgressLevel.Value() == 0 && part is not null
            && customerCount + 1 == part.customerCount && CustomerLinks.TimeRecord is { GameGuide1: false };
        return tutorialSecond ? TutorialSpeed : speed;
    }

    bool SeatCustomer(float walkSpeed)
    {
        var character = GetCharacter(out var seat);
        if (character is null || seat is null) return false;
        if (characterAnims.Count == 0)
        {
            _characters!.Remove(character);
            Destroy(character.gameObject);
            return false;
        }
        var skin = characterAnims[GameRandom.Range(0, characterAnims.Count)];
        seat.isUsed = true;
        characterAnims.Remove(skin);
        character.InitCharacter(walkSpeed, seat, _type, skin, GetCustomerFoods(), null);
        return true;
    }

    /// <summary>A new customer on the first free seat, or null when every seat is taken (or there is no template).</summary>
    public Character? GetCharacter(out CharacterPos? seat)
    {
        seat = null;
        foreach (var p in positions)
            if (p is { isUsed: false }) { seat = p; break; }
        if (seat is null || characterObj == null) return null;
        var copy = Instantiate(characterObj, characterObj.transform.parent);
        copy.SetActive(true);
        copy.transform.SetAsFirstSibling();
        var character = copy.GetComponent<Character>() ?? copy.AddComponent<Character>();
        AddCharacter(character);
        return character;
    }

    /// <summary>Puts a customer into the first empty slot of the list (left by a departed customer), else at its end.</summary>
    public void AddCharacter(Character character)
    {
        _characters ??= new List<Character?>();
        for (var i = 0; i < _characters.Count; i++)
            if (_characters[i] == null) { _characters[i] = character; return; }
        _characters.Add(character);
    }

    /// <summary>Seats one customer at its seat at once for a tutorial; <paramref name="onComplete"/> gets it (or null without a seat).</summary>
    public void PreGetCharacter(Action<Character?> onComplete) => Invoke(() => SeatForTutorial(onComplete), TutorialSeatDelay);

    void SeatForTutorial(Action<Character?> onComplete)
    {
        var character = GetCharacter(out var seat);
        if (character is null || seat is null || characterAnims.Count == 0)
        {
            if (character is not null)
            {
                _characters!.Remove(character);
                Destroy(character.gameObject);
            }
            onComplete(null);
            return;
        }
        var skin = characterAnims[GameRandom.Range(0, characterAnims.Count)];
        seat.isUsed = true;
        characterAnims.Remove(skin);
        character.InitCharacter(speed, seat, _type, skin, GetCustomerFoods(), () =>
        {
            character.StopWalk();
            character.PlaceAtSeat();
            character.SeatAtOnce();
            onComplete(character);
        });
        character.PlaceAtSeat();
        customerCount--;
    }
}
