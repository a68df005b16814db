using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;

namespace Galley.Engine.Web;

/// <summary>
/// The engine's in-app web page: loads an address over HTTP off the main thread with a time limit and
/// shows the page's title and text in a frame. Only http and https addresses are opened; the answer
/// reaches the main loop before the page or its events change.
/// </summary>
public sealed class WebView : Behaviour
{
    /// <summary>How long a load may take before it counts as an error.</summary>
    public const double DefaultTimeoutSeconds = 10;

    /// <summary>The most bytes read of a page.</summary>
    public const int MaxBytes = 1 << 20;

    static readonly HttpClient s_client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    CancellationTokenSource? _loading;
    Text? _title, _body;
    RectTransform? _frame;

    /// <summary>The page loaded (its address).</summary>
    public event Action<string>? OnPageFinished;

    /// <summary>The page could not be loaded (the address and why).</summary>
    public event Action<string, string>? OnPageErrorReceived;

    /// <summary>The view's own close button; a handler answers whether the view may close.</summary>
    public event Func<bool>? OnShouldClose;

    public double timeoutSeconds = DefaultTimeoutSeconds;

    /// <summary>The page on show, once loaded.</summary>
    public WebPage? Page { get; private set; }

    /// <summary>Creates a web view on a canvas of its own above the screens.</summary>
    public static WebView Create(string name = "WebView", int sortingOrder = 25000)
    {
        var canvas = UiBuilder.Canvas(name, sortingOrder);
        var view = canvas.gameObject.AddComponent<WebView>();
        view.Build(canvas.transform);
        return view;
    }

    void Build(Transform root)
    {
        _frame = UiBuilder.Node(root, "Frame", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        UiBuilder.Styled(_frame, "panel");
        var header = UiBuilder.Node(_frame, "Header", 16, 12, 0, 56);
        header.anchorMax = new Vector2(1, 1);
        header.offsetMax = new Vector2(-96, -12);
        UiBuilder.Styled(header, "header");
        _title = UiBuilder.Label(UiBuilder.Stretch(header, "Title", 8), "…", 26, Palette.White);
        _title.fontStyle = FontStyle.Bold;
        var page = UiBuilder.Stretch(_frame, "Page");
        page.offsetMin = new Vector2(20, 20);
        page.offsetMax = new Vector2(-20, -84);
        UiBuilder.Styled(page, "panel_inner");
        page.gameObject.AddComponent<RectMask2D>();
        _body = UiBuilder.Label(UiBuilder.Stretch(page, "Text", 16), "", 22, Palette.Ink, TextAnchor.UpperLeft);
        _body.lineSpacing = 1.15f;
        var close = UiBuilder.Node(_frame, "Close", 0, 12, 64, 56);
        close.anchorMin = close.anchorMax = new Vector2(1, 1);
        close.pivot = new Vector2(1, 1);
        close.anchoredPosition = new Vector2(-16, -12);
        UiBuilder.Styled(close, "button_red");
        UiBuilder.Label(UiBuilder.Stretch(close, "Text", 4), "×", 34, Palette.White).fontStyle = FontStyle.Bold;
        close.gameObject.AddComponent<Button>().onClick.AddListener(() => OnShouldClose?.Invoke());
    }

    /// <summary>Places the frame in screen pixels from the top-left corner.</summary>
    public void SetFrame(float x, float y, float width, float height)
    {
        if (_frame is null) return;
        float scale = UiScreen.PixelsPerUnit;
        _frame.anchoredPosition = new Vector2(x / scale, -y / scale);
        _frame.sizeDelta = new Vector2(width / scale, height / scale);
    }

    /// <summary>Shows the frame, fading in over the seconds.</summary>
    public void Show(float seconds)
    {
        var group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        TweenRunner.Default.To(() => group.alpha, a => group.alpha = a, 1f, seconds, float.Lerp, this);
    }

    /// <summary>Starts loading an address; the outcome raises page finished or page error on the main loop.</summary>
    public void Load(string address)
    {
        _loading?.Cancel();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Post(() => Fail(address, "only http and https addresses are opened"));
            return;
        }
        var cancel = _loading = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        _ = Task.Run(async () =>
        {
            try
            {
                using var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
                if (!response.IsSuccessStatusCode)
                {
                    Post(() => Fail(address, $"HTTP {(int)response.StatusCode}"));
                    return;
                }
                var html = await ReadCapped(response, cancel.Token);
                var page = WebPage.FromHtml(html);
                Post(() => Finish(address, page));
            }
            catch (OperationCanceledException)
            {
                // A load replaced by a newer one or by closing the view ends silently.
                if (ReferenceEquals(_loading, cancel) && !_closed) Post(() => Fail(address, "no answer in time"));
            }
            catch (Exception e) when (e is HttpRequestException or IOException or System.Text.DecoderFallbackException or System.Text.RegularExpressions.RegexMatchTimeoutException)
            {
                Post(() => Fail(address, e.Message));
            }
        });
    }

    static async Task<string> ReadCapped(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token);
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int n;
        while ((n = await stream.ReadAsync(chunk, token)) > 0 && buffer.Length < MaxBytes) buffer.Write(chunk, 0, Math.Min(n, MaxBytes - (int)buffer.Length));
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    readonly MainThreadQueue _queue = Runtime.Current.MainQueue;

    void Post(Action action) => _queue.Post(() =>
    {
        if (this) action(); // a view closed meanwhile hears nothing
    });

    void Finish(string address, WebPage page)
    {
        Page = page;
        if (_title is not null) _title.text = page.Title.Length > 0 ? page.Title : address;
        if (_body is not null) _body.text = page.Text;
        OnPageFinished?.Invoke(address);
    }

    void Fail(string address, string why) => OnPageErrorReceived?.Invoke(address, why);

    /// <summary>Forgets what was loaded (the stand-in keeps no cache beyond the page on show).</summary>
    public void CleanCache() => Page = null;

    volatile bool _closed;

    protected override void OnDestroy()
    {
        _closed = true;
        _loading?.Cancel();
    }
}
