using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// What a combo pays, seen where it is earned: the combo bar swells, the lamps of the run it paid for shine
/// a moment longer, and "+N" rises from the bar and fades, whenever the combo bar pays its coins.
/// </summary>
public class ComboPayout : Behaviour
{
    public const float RiseDistance = 46f, RiseTime = 0.9f, GlowTime = 0.5f;

    public Text? label;
    /// <summary>Lit-lamp pictures over the lamps, shown for the paid run while the bar's own lamps go dark.</summary>
    public GameObject[] glows = Array.Empty<GameObject>();

    Vector2 rest;

    protected override void Awake()
    {
        if (label != null) rest = ((RectTransform)label.transform).anchoredPosition;
        Hide();
    }

    protected override void OnEnable() => EventMgr.AddEventListener<int>(EventType.ON_GET_COMBO_COINS, Show);

    protected override void OnDisable() => EventMgr.RemoveEventListener<int>(EventType.ON_GET_COMBO_COINS, Show);

    void Hide()
    {
        if (label != null) label.gameObject.SetActive(false);
        foreach (var glow in glows) glow.SetActive(false);
    }

    void Show(int coins)
    {
        var lamps = coins >= ComboBar.AllLitCoins ? glows.Length : coins >= ComboBar.FourCoins ? 4 : 3;
        for (var i = 0; i < glows.Length; i++) glows[i].SetActive(i < lamps);
        Tweens.DelayedCall(GlowTime, () => { foreach (var glow in glows) if (glow != null) glow.SetActive(false); }).SetTarget(this);

        Tweens.Kill(transform);
        if (label != null) Tweens.Kill(label.transform);
        transform.localScale = Vector3.One;
        Tweens.Sequence().SetTarget(transform).Append(transform.ScaleTo(1.18f, 0.12f)).Append(transform.ScaleTo(1f, 0.2f));

        if (label == null) return;
        var text = label;
        var rect = (RectTransform)text.transform;
        text.text = "+" + coins;
        text.gameObject.SetActive(true);
        rect.anchoredPosition = rest;
        text.color = text.color.WithAlpha(1f);
        rect.AnchorMoveYTo(rest.Y + RiseDistance, RiseTime).SetEase(Ease.OutCubic).SetTarget(rect);
        Tweens.To(() => text.color.a, a => text.color = text.color.WithAlpha(a), 0f, RiseTime * 0.5f).SetDelay(RiseTime * 0.5f)
            .SetTarget(rect).OnComplete(() => { if (text != null) text.gameObject.SetActive(false); });
    }
}
