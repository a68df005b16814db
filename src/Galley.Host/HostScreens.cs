/*
 * Builds each advertisement, dialog and message as a fresh full-screen layer under one shared
 * canvas and hands the player's answer back through a callback. The public methods return once the
 * layer is built; the answer comes later, from a button or from a component's Update. Ending a
 * screen destroys its layer first and then runs the callback. AdCountdown and CodeEntry are
 * attached to the layer itself, so they go away with it. Nothing here locks, so calls belong on
 * the main loop.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Object = Galley.Engine.Core.Object;

namespace Galley.Host;

/// <summary>
/// The host's screens in the game's window: advertisement overlays with a countdown, the payment
/// confirmation, pages, the redeem-code centre and the exit question, on a canvas above the game's.
/// </summary>
public sealed class HostScreens : IHostPresenter
{
    public const string CanvasName = "HostScreens";
    public const int SortingOrder = 30000;

    /// <summary>A rewarded advertisement pays out once it ran this long.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>An interstitial closes by itself after this long.</summary>
    public const float InterstitialSeconds = 3f;

    /// <summary>
    /// CodeEntry ignores letters and digits typed once the code has this many characters.
    /// </summary>
    public const int MaxCodeLength = 24;

    Canvas? _canvas;

    /// <summary>
    /// The canvas is built on first use and then shared by the screens. DontDestroyOnLoad keeps it,
    /// and a dialog open on it, alive when the game changes scenes; if the field no longer tests
    /// true, the next screen builds a new canvas.
    /// </summary>
    Transform Root
    {
        get
        {
            if (_canvas) return _canvas!.transform;
            _canvas = UiBuilder.Canvas(CanvasName, SortingOrder);
            Object.DontDestroyOnLoad(_canvas.gameObject);
            return _canvas.transform;
        }
    }

    public void ShowRewardedAd(string scene, Action<bool> finished) => ShowAd(scene, rewarded: true, paid => finished(paid));

    /// <summary>
    /// The paid flag is dropped here: the caller hears only that the interstitial ended, whether it
    /// ran out or was closed early.
    /// </summary>
    public void ShowInterstitial(string scene, Action finished) => ShowAd(scene, rewarded: false, _ => finished());

    /// <summary>
    /// Both kinds share one layout and one timer; the rewarded flag picks the texts, colours,
    /// running time and how the advertisement ends.
    /// </summary>
    void ShowAd(string scene, bool rewarded, Action<bool> finished)
    {
        var screen = HostUi.Screen(Root, rewarded ? "RewardedAd" : "InterstitialAd", 0.92f);
        // The dim layer covers the whole screen, while the stage has the canvas's reference size,
        // so the fixed coordinates below are measured within that area.
        var stage = new GameObject("Stage", screen).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();

        var card = new GameObject("Card", stage).rectTransform;
        card.sizeDelta = new Vector2(760, 470);
        card.anchoredPosition = new Vector2(0, -10);
        UiBuilder.Styled(card, "card");
        var banner = UiBuilder.Node(card, "Banner", 20, 20, 720, 250);
        UiBuilder.Styled(banner, rewarded ? "button_orange" : "button_blue").raycastTarget = false;
        var headline = UiBuilder.Label(UiBuilder.Stretch(banner, "Headline", 16), rewarded ? "美味厨房 · 限时好礼" : "新店开张 · 欢迎光临", 46, Palette.White);
        headline.fontStyle = FontStyle.Bold;
        HostUi.Shade(headline, new Color(0, 0, 0, 0.3f));
        var line = HostUi.Body(card, "Line", rewarded ? "看完广告即可获得奖励" : "更多美食，尽在游戏中", 20, 290, 720, 50, 28);
        line.fontStyle = FontStyle.Bold;
        var note = HostUi.Body(card, "Note", "广告位 " + scene, 20, 340, 720, 36, 18);
        note.color = Palette.InkSoft;

        var barBack = UiBuilder.Node(card, "Progress", 60, 400, 640, 26);
        UiBuilder.Styled(barBack, "bar_back");
        var fill = UiBuilder.Styled(UiBuilder.Stretch(barBack, "Fill", 3), rewarded ? "bar_orange" : "bar_blue");
        // The countdown only writes fillAmount, so the image must be of the filled, horizontal
        // kind for the bar to grow from empty.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0;

        var tag = UiBuilder.Node(stage, "AdTag", 24, 20, 96, 40);
        UiBuilder.Styled(tag, "pill");
        UiBuilder.Label(UiBuilder.Stretch(tag, "Text"), "广告", 20, Palette.Ink).fontStyle = FontStyle.Bold;
        var countdown = UiBuilder.Node(stage, "Countdown", 880, 20, 240, 48);
        UiBuilder.Styled(countdown, "bar_back");
        var counter = UiBuilder.Label(UiBuilder.Stretch(countdown, "Text", 4), "", 22, Palette.White);
        counter.fontStyle = FontStyle.Bold;
        // The timer is created before the Close button because the button's handler calls it; the
        // button's label is then handed back to the timer, which changes it once the reward is
        // earned.
        var timer = screen.gameObject.AddComponent<AdCountdown>();
        timer.seconds = rewarded ? RewardedSeconds : InterstitialSeconds;
        timer.rewarded = rewarded;
        timer.counter = counter;
        timer.fill = fill;
        var close = HostUi.Button(stage, "Close", "关闭", "button_red", 1136, 18, 120, 52, () => timer.Close());
        timer.closeLabel = close.GetComponentInChildren<Text>();
        // Both the Close button and the timer's own end arrive here, through AdCountdown.Close.
        timer.done = paid =>
        {
            Object.Destroy(screen.gameObject);
            finished(paid);
        };
    }

    public void ConfirmPayment(HostProduct product, Action<PaymentChoice> chosen)
    {
        var screen = HostUi.Screen(Root, "Payment", 0.6f);
        var dialog = HostUi.Dialog(screen, "确认支付", 620, 420);
        var name = HostUi.Body(dialog, "Product", product.Name, 40, 58, 540, 50, 32);
        name.fontStyle = FontStyle.Bold;
        HostUi.Body(dialog, "Description", product.Description, 40, 110, 540, 60, 22).color = Palette.InkSoft;
        var price = UiBuilder.Node(dialog, "Price", 210, 180, 200, 56);
        UiBuilder.Styled(price, "pill");
        // The price is a whole number of yuan, printed without separators: 6 gives "¥6".
        UiBuilder.Label(UiBuilder.Stretch(price, "Value"), "¥" + product.Price.ToString(CultureInfo.InvariantCulture), 30, Palette.Ink).fontStyle = FontStyle.Bold;
        HostUi.Body(dialog, "Hint", "本机模拟支付，不会产生真实扣款", 40, 248, 540, 34, 18).color = Palette.InkSoft;
        void Choose(PaymentChoice choice)
        {
            Object.Destroy(screen.gameObject);
            chosen(choice);
        }
        // Three buttons of 170 with gaps of 15 fill the dialog between its margins of 40: 40 + 3 ×
        // 170 + 2 × 15 = 580 = 620 − 40. A wider button or a fourth one needs new positions.
        HostUi.Button(dialog, "Pay", "支付", "button_green", 40, 306, 170, 64, () => Choose(PaymentChoice.Pay));
        HostUi.Button(dialog, "Cancel", "取消", "button_grey", 225, 306, 170, 64, () => Choose(PaymentChoice.Cancel));
        HostUi.Button(dialog, "Fail", "支付失败", "button_red", 410, 306, 170, 64, () => Choose(PaymentChoice.Fail));
    }

    public void ShowMessage(string title, string text, Action closed)
    {
        var screen = HostUi.Screen(Root, "Message", 0.6f);
        var dialog = HostUi.Dialog(screen, title, 640, 380);
        var body = UiBuilder.Node(dialog, "Page", 40, 56, 560, 210);
        UiBuilder.Styled(body, "panel_inner");
        HostUi.Body(body, "Text", text, 20, 14, 520, 182, 24);
        HostUi.Button(dialog, "Ok", "确定", "button_green", 220, 290, 200, 64, () =>
        {
            Object.Destroy(screen.gameObject);
            closed();
        });
    }

    public void AskRedeemCode(Action<string?> entered)
    {
        var screen = HostUi.Screen(Root, "RedeemCode", 0.6f);
        var dialog = HostUi.Dialog(screen, "兑换中心", 640, 380);
        HostUi.Body(dialog, "Hint", "请输入兑换码", 40, 58, 560, 40, 24);
        var field = UiBuilder.Node(dialog, "Field", 70, 110, 500, 72);
        UiBuilder.Styled(field, "card");
        var text = UiBuilder.Label(UiBuilder.Stretch(field, "Text", 10), "", 32, Palette.Ink);
        text.fontStyle = FontStyle.Bold;
        var typing = screen.gameObject.AddComponent<CodeEntry>();
        typing.label = text;
        // The code is read as the argument, before the layer that carries the CodeEntry is
        // destroyed. Null means the player closed the field; redeeming an empty field answers ""
        // instead, so the caller can tell the two apart.
        void Done(string? code)
        {
            Object.Destroy(screen.gameObject);
            entered(code);
        }
        // The Enter key and the Redeem button take the same path, so they give the same answer.
        typing.submit = () => Done(typing.Code);
        HostUi.Button(dialog, "Redeem", "兑换", "button_green", 110, 290, 200, 64, () => Done(typing.Code));
        HostUi.Button(dialog, "Close", "关闭", "button_grey", 330, 290, 200, 64, () => Done(null));
    }

    public void ConfirmExit(Action<bool> chosen)
    {
        var screen = HostUi.Screen(Root, "Exit", 0.6f);
        var dialog = HostUi.Dialog(screen, "退出游戏", 600, 320);
        HostUi.Body(dialog, "Question", "确定要退出游戏吗？", 40, 70, 520, 100, 30);
        void Choose(bool yes)
        {
            Object.Destroy(screen.gameObject);
            chosen(yes);
        }
        HostUi.Button(dialog, "Quit", "退出", "button_red", 90, 220, 200, 64, () => Choose(true));
        HostUi.Button(dialog, "Stay", "继续游戏", "button_green", 310, 220, 200, 64, () => Choose(false));
    }

    /// <summary>The countdown of an advertisement: a rewarded one pays out only when it ran to the end.</summary>
    internal sealed class AdCountdown : Behaviour
    {
        public float seconds;
        public bool rewarded;
        public Text? counter;
        public Text? closeLabel;
        public Image? fill;
        public Action<bool>? done;
        float elapsed;
        /// <summary>
        /// Starts at a value the countdown can't reach, so the first Update writes the label.
        /// </summary>
        int shown = -1;
        bool finished;

        protected override void Update()
        {
            if (finished) return;
            // Unscaled time keeps the countdown running while the game's time scale is zero.
            elapsed += Time.unscaledDeltaTime;
            if (fill is not null) fill.fillAmount = Math.Min(1f, elapsed / seconds);
            // Rounding up keeps 0 for the real end: of 5 seconds, 4.2 elapsed leaves 0.8 and shows
            // 1, and 0 appears only once the full time has passed.
            int left = (int)MathF.Ceiling(Math.Max(0f, seconds - elapsed));
            // The texts are set only when the whole second changes, not on each frame.
            if (left != shown && counter is not null)
            {
                shown = left;
                counter.text = left > 0 ? $"{left} 秒" : rewarded ? "奖励已获得" : "";
                if (left == 0 && closeLabel is not null && rewarded) closeLabel.text = "领取";
            }
            // An interstitial ends itself here; a rewarded advertisement stays up after its time
            // until the player presses the button, now labelled for collecting.
            if (elapsed >= seconds && !rewarded) Close();
        }

        public void Close()
        {
            // Keeps done to a single call, even if the button is pressed again before the layer is
            // gone.
            if (finished) return;
            finished = true;
            // The elapsed time alone decides the result: a rewarded advertisement closed at 4.9 of
            // 5 seconds answers false, at 5 or later true.
            done?.Invoke(elapsed >= seconds);
        }
    }

    /// <summary>Takes typed letters and digits for the redeem-code field; Enter redeems, Backspace deletes.</summary>
    internal sealed class CodeEntry : Behaviour, ITextFocus
    {
        public Text? label;
        public Action? submit;
        readonly StringBuilder code = new();

        public string Code => code.ToString();

        // Holding the keyboard keeps Backspace for the field instead of the game's exit question.
        public bool isFocused => true;

        protected override void Start() => EventSystem.current.SetSelectedGameObject(gameObject);

        protected override void Update()
        {
            // The test against 128 comes before the cast to char, so a larger value can't wrap
            // round into a letter. Letters are stored in upper case: typing "ab-1" gives "AB1".
            foreach (var c in Keyboard.typedCharacters)
                if (code.Length < MaxCodeLength && c < 128 && char.IsAsciiLetterOrDigit((char)c)) code.Append(char.ToUpperInvariant((char)c));
            // Runs after the typed characters are added, so a Backspace in the same frame removes
            // the newest one; on an empty field it does nothing.
            if (Keyboard.GetKeyDown(Galley.Engine.Backends.Key.Backspace) && code.Length > 0) code.Length--;
            if (label is not null) label.text = code.Length > 0 ? Code : "_";
            // Enter is handled last, so characters typed in the same frame are part of the
            // submitted code.
            if (Keyboard.GetKeyDown(Galley.Engine.Backends.Key.Enter)) submit?.Invoke();
        }
    }
}
