/*
 * Answers the game's static calls to the host: CallStatic either appends an analytics call or
 * switches on the method name to a handler. Advertisements, payments, redeem codes and exit
 * consult the host's script first, and the presenter's screen opens when nothing is scripted.
 * Presenter screens open through OnMain, and a result the game must hear is posted back to the
 * host thread before its proxy is called. The listener, the ready flag and the redeem-code queue
 * share one lock, while each ScriptQueue guards its own queue. SetRewardAdListener has to come
 * before the advertisement calls, because events raised without a listener are dropped.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Host;

namespace Galley.Host;

/// <summary>
/// The host class "SDKTools": advertisements, payments and orders, analytics, host pages, the redeem-code
/// centre and exit. Calls arrive on the main loop; every answer to a proxy is given from the host thread,
/// now or later as the script says, and the host's screens are opened on the main loop.
/// </summary>
public sealed class SdkToolsClass : IHostClassHandler
{
    public const string ClassName = "SDKTools";
    public const string AdPlatform = "desktop";

    /// <summary>The host's error code for an advertisement requested while none is ready.</summary>
    public const int NoAdReadyCode = 3;

    /// <summary>
    /// Matching is by exact case: "onAdUIShow" is found here, while "OnAdUIShow" would fall through
    /// to the switch in CallStatic and throw.
    /// </summary>
    static readonly HashSet<string> AnalyticsMethods = new(StringComparer.Ordinal)
    {
        "OnEvent", "OnEvents", "OnStartLv", "OnLevelFinished", "OnLevelFailed", "OnLvGiveUp", "OnUnlockLevel",
        "OnUserLv", "OnGetBoost", "OnUseBoost", "onAdUIShow", "onAdUIClick", "StartPlayingGame",
    };

    readonly DesktopHost _host;
    /// <summary>
    /// Guards _listener, _adReady and _redeemCodes, which are touched both by calls from the game
    /// and by answers on the host thread.
    /// </summary>
    readonly object _lock = new();
    readonly ScriptQueue _adLoads, _adShows, _interstitials, _payments;
    readonly Queue<string> _redeemCodes;
    /// <summary>
    /// Null until SetRewardAdListener is called, and null again if that call passes something that
    /// is not a HostProxy.
    /// </summary>
    HostProxy? _listener;
    /// <summary>
    /// Starts from the script's value and turns true in LoadRewardAd when the answer is not
    /// "error".
    /// </summary>
    bool _adReady;

    internal SdkToolsClass(DesktopHost host)
    {
        _host = host;
        var script = host.Script;
        _adReady = script.AdReady;
        _adLoads = new ScriptQueue(script.AdLoads);
        _adShows = new ScriptQueue(script.AdShows);
        _interstitials = new ScriptQueue(script.Interstitials);
        _payments = new ScriptQueue(script.Payments);
        _redeemCodes = new Queue<string>(script.RedeemCodes);
    }

    /// <summary>
    /// Queries return their value directly; the other methods return null, and whatever they have
    /// to say reaches the game later through a proxy. An unknown name throws, so a new host method
    /// needs a case here or an entry in AnalyticsMethods.
    /// </summary>
    public object? CallStatic(string method, object?[] args)
    {
        if (AnalyticsMethods.Contains(method))
        {
            _host.Analytics.Append(method, args);
            return null;
        }
        switch (method)
        {
            case "SetRewardAdListener":
                lock (_lock) _listener = Arg<HostProxy>(args, 0);
                return null;
            case "IsShowMarket": return _host.Script.ShowMarket;
            case "IsRealNameCertification": return true;
            case "IsAgreePolicy": return true;
            case "HasRewardAd":
                lock (_lock) return _adReady;
            case "LoadRewardAd": LoadRewardAd(); return null;
            case "ShowRewardAd": ShowRewardAd(Arg<string>(args, 1) ?? ""); return null;
            case "ShowInterstitialAd": ShowInterstitial(Arg<string>(args, 1) ?? ""); return null;
            case "Pay": Pay(args); return null;
            // The pattern accepts a boxed true; a missing argument, null or another type counts as
            // false.
            case "ReportOrderComplete": ReportOrderComplete(Arg<string>(args, 0), args.Length > 1 && args[1] is true); return null;
            case "QueryPayOrderInfo": QueryPayOrderInfo(Arg<HostProxy>(args, 0), Arg<HostProxy>(args, 1)); return null;
            case "ShowCdKeyCenter": ShowCdKeyCenter(Arg<HostProxy>(args, 1)); return null;
            case "ShowPrivacyPolicyDetail": Page(HostTexts.PrivacyTitle, HostTexts.PrivacyText); return null;
            case "ShowUserProtocolDetail": Page(HostTexts.ProtocolTitle, HostTexts.ProtocolText); return null;
            case "ShowUserCenter": Page(HostTexts.UserCenterTitle, HostTexts.UserCenterText); return null;
            case "GotoMarket": Page(HostTexts.MarketTitle, HostTexts.MarketText); return null;
            case "ShowPrivacyPolicy":
                Page(HostTexts.PrivacyTitle, HostTexts.PrivacyText, Arg<HostProxy>(args, 1), "AndroidCallBack");
                return null;
            case "ShowRealCertification":
                // The trailing 0 becomes the argument of "IntCallBack" once the page is closed.
                Page(HostTexts.CertificationTitle, HostTexts.CertificationText, Arg<HostProxy>(args, 0), "IntCallBack", 0);
                return null;
            case "ExitGame": ExitGame(Arg<HostProxy>(args, 0)); return null;
            case "Vibrate":
                Log.Info($"host: vibrate {Convert.ToString(args.ElementAtOrDefault(1), CultureInfo.InvariantCulture)} ms");
                return null;
            default: throw new MissingMethodException(ClassName, method);
        }
    }

    /// <summary>
    /// A list that is too short and a value of another type both give null instead of an exception.
    /// The class constraint shuts out value types, which is why Pay reads its price with a pattern
    /// of its own.
    /// </summary>
    static T? Arg<T>(object?[] args, int index) where T : class => index < args.Length ? args[index] as T : null;

    // ---- advertisements ----

    void Listener(string method, params object?[] args)
    {
        HostProxy? listener;
        // The lock covers just the read of the field. Invoking under it would make other threads
        // that ask HasRewardAd wait for the game's code.
        lock (_lock) listener = _listener;
        listener?.Invoke(method, args);
    }

    void LoadRewardAd()
    {
        // With no scripted answer left, the load succeeds.
        var answer = _adLoads.Next() ?? new HostAnswer("loaded");
        _host.Answer(answer, () =>
        {
            if (answer.Outcome == "error")
            {
                Listener("OnAdError", answer.Code, "");
                return;
            }
            // The flag is raised before the event, so a listener that asks HasRewardAd from within
            // OnAdLoaded already gets true.
            lock (_lock) _adReady = true;
            Listener("OnAdLoaded");
        });
    }

    void ShowRewardAd(string scene)
    {
        bool ready;
        // Readiness is tested before the queue is touched, so a request made too early does not
        // use up a scripted answer.
        lock (_lock) ready = _adReady;
        if (!ready)
        {
            _host.Thread.Post(() => Listener("OnAdError", NoAdReadyCode, scene));
            return;
        }
        var scripted = _adShows.Next();
        if (scripted is not null)
        {
            _host.Answer(scripted, () =>
            {
                // An outcome other than "error" or "paid" plays as an advertisement closed early,
                // without a reward.
                if (scripted.Outcome == "error") Listener("OnAdError", scripted.Code, scene);
                else FinishRewardAd(scene, scripted.Outcome == "paid");
            });
            return;
        }
        _host.OnMain(() =>
        {
            // The opening events are raised before the screen appears; shown: true then keeps
            // FinishRewardAd from raising them a second time.
            Listener("OnAdShow", AdPlatform, scene);
            Listener("OnVideoPlayStart");
            _host.Presenter.ShowRewardedAd(scene, paid => _host.Thread.Post(() => FinishRewardAd(scene, paid, shown: true)));
        });
    }

    /// <summary>
    /// Keeps the order of events: a paid advertisement gives OnAdShow, OnVideoPlayStart,
    /// OnVideoPlayFinish, OnAdReward, OnAdClose; an unpaid one leaves out the finish and the reward
    /// but still closes.
    /// </summary>
    void FinishRewardAd(string scene, bool paid, bool shown = false)
    {
        if (!shown)
        {
            Listener("OnAdShow", AdPlatform, scene);
            Listener("OnVideoPlayStart");
        }
        if (paid)
        {
            Listener("OnVideoPlayFinish");
            Listener("OnAdReward");
        }
        Listener("OnAdClose", AdPlatform, scene);
    }

    void ShowInterstitial(string scene)
    {
        // No proxy is involved in an interstitial: a scripted one is logged and consumed, and no
        // screen opens.
        var scripted = _interstitials.Next();
        if (scripted is not null)
        {
            Log.Info($"host: interstitial \"{scene}\" {scripted.Outcome}");
            return;
        }
        _host.OnMain(() => _host.Presenter.ShowInterstitial(scene, () => { }));
    }

    // ---- payments and orders ----

    void Pay(object?[] args)
    {
        // A price that is missing or not an int becomes 0. It is passed to the payment dialog and
        // is not stored with the order.
        int price = args.ElementAtOrDefault(1) is int p ? p : 0;
        var productId = Arg<string>(args, 2) ?? "";
        var name = Arg<string>(args, 3) ?? "";
        var description = Arg<string>(args, 4) ?? "";
        var success = Arg<HostProxy>(args, 6);
        var cancel = Arg<HostProxy>(args, 7);
        var fail = Arg<HostProxy>(args, 8);
        // Calls one of the three proxies according to the choice. A null proxy is skipped, yet a
        // paid order is recorded even then, and QueryPayOrderInfo can deliver it later.
        void Answer(PaymentChoice choice, int code)
        {
            switch (choice)
            {
                case PaymentChoice.Pay:
                    // Written before the game hears of it: a game that dies now still gets the order back.
                    var order = _host.Orders.Add(productId, name);
                    success?.Invoke("StringCallBack", order.ToText());
                    break;
                case PaymentChoice.Cancel: cancel?.Invoke("AndroidCallBack"); break;
                default: fail?.Invoke("IntCallBack", code); break;
            }
        }
        var scripted = _payments.Next();
        if (scripted is not null)
        {
            // An outcome other than "paid" or "cancelled" is a failure and reports the scripted
            // code; a failure from the dialog reports PaymentFailedCode.
            var choice = scripted.Outcome switch { "paid" => PaymentChoice.Pay, "cancelled" => PaymentChoice.Cancel, _ => PaymentChoice.Fail };
            _host.Answer(scripted, () => Answer(choice, scripted.Code));
            return;
        }
        var product = new HostProduct(productId, name, description, price);
        _host.OnMain(() => _host.Presenter.ConfirmPayment(product, choice => _host.Thread.Post(() => Answer(choice, PaymentFailedCode))));
    }

    /// <summary>The code a failure chosen in the payment dialog reports.</summary>
    public const int PaymentFailedCode = 6;

    void ReportOrderComplete(string? text, bool isReOrder)
    {
        var id = HostOrder.OrderIdOf(text);
        // Text without an order id and an id that Complete does not accept both end in the
        // warning. isReOrder changes only the log line.
        if (id is null || !_host.Orders.Complete(id))
            Log.Warning($"host: delivered order not found in the orders file: {text}");
        else Log.Info($"host: order {id} delivered{(isReOrder ? " (restored)" : "")}");
    }

    void QueryPayOrderInfo(HostProxy? order, HostProxy? done)
    {
        _host.Thread.Post(() =>
        {
            // Two open orders give two "StringCallBack" calls and then one "AndroidCallBack"; with
            // none open, the closing call still comes.
            foreach (var o in _host.Orders.Open) order?.Invoke("StringCallBack", o.ToText());
            done?.Invoke("AndroidCallBack");
        });
    }

    // ---- pages, codes, exit ----

    void Page(string title, string text, HostProxy? after = null, string? method = null, params object?[] args)
    {
        _host.OnMain(() => _host.Presenter.ShowMessage(title, text, () =>
        {
            // The follow-up call waits for the page's own callback, and needs both a proxy and a
            // method name.
            if (after is not null && method is not null) _host.Thread.Post(() => after.Invoke(method, args));
        }));
    }

    void ShowCdKeyCenter(HostProxy? callback)
    {
        // Runs on the host thread for scripted and typed codes alike. A null code ends it without
        // a message, while a blank one goes to Redeem and is shown as unknown. The game hears only
        // of a redeemed code; the other results are told to the player.
        void Entered(string? code)
        {
            if (code is null) return;
            var result = _host.Codes.Redeem(code, out var text);
            if (result == RedeemResult.Redeemed) _host.Thread.Post(() => callback?.Invoke("StringCallBack", text));
            var message = result switch
            {
                RedeemResult.Redeemed => HostTexts.RedeemDone,
                RedeemResult.AlreadyUsed => HostTexts.RedeemUsed,
                RedeemResult.LedgerDamaged => HostTexts.RedeemLedgerDamaged,
                _ => HostTexts.RedeemUnknown,
            };
            _host.OnMain(() => _host.Presenter.ShowMessage(HostTexts.RedeemTitle, message, () => { }));
        }
        string? scripted;
        // A scripted code replaces the typing, not the check: it passes through the same Redeem
        // and can come back as already used.
        lock (_lock) scripted = _redeemCodes.Count > 0 ? _redeemCodes.Dequeue() : null;
        if (scripted is not null) _host.Thread.Post(() => Entered(scripted));
        else _host.OnMain(() => _host.Presenter.AskRedeemCode(code => _host.Thread.Post(() => Entered(code))));
    }

    // The game learns that the player stayed through the proxy's plain answer, so it can go on where it paused.
    void ExitGame(HostProxy? stayed)
    {
        // Exit is a single setting rather than a queue, so repeated calls get the same answer.
        // "confirm" closes the window; another value means the player stayed.
        if (_host.Script.Exit is { } scripted)
        {
            if (scripted == "confirm") _host.OnMain(_host.CloseWindow);
            else _host.Thread.Post(() => stayed?.Invoke("AndroidCallBack"));
            return;
        }
        _host.OnMain(() => _host.Presenter.ConfirmExit(yes =>
        {
            if (yes) _host.CloseWindow();
            else _host.Thread.Post(() => stayed?.Invoke("AndroidCallBack"));
        }));
    }

    /// <summary>
    /// Hands out scripted answers in order, one per request. The answers are copied into a queue,
    /// so taking them leaves the script's list whole; null from Next tells the caller to use its
    /// unscripted path.
    /// </summary>
    sealed class ScriptQueue(IReadOnlyList<HostAnswer> answers)
    {
        readonly Queue<HostAnswer> _queue = new(answers);

        public HostAnswer? Next()
        {
            lock (_queue) return _queue.Count > 0 ? _queue.Dequeue() : null;
        }
    }
}
